using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Plays the level's briefing again from its first word when play begins. The voice-over runs
/// silent under the opening fly-over, which is longer than any briefing, and a skip can end the
/// fly-over at any moment: starting the clip from the top as it becomes audible lets the player
/// hear all of it on either path, with no silent wait after a skip. It sits first in the
/// opening's list of what play shows, so it runs in the step that raises the voice-over's volume.
/// With no briefing chosen (no language) there is no clip and it stays silent.
/// </summary>
internal sealed class BriefingStart : Behaviour
{
    public AudioSource Voice = null!;

    protected override void OnEnable()
    {
        if (Voice?.Clip is not null) Voice.Play();
    }
}
