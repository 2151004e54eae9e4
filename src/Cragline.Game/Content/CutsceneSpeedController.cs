using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Content;

/// <summary>The cut-scene's speed button: plays its timeline at 1.5 and back at 1 on each press.</summary>
public sealed class CutsceneSpeedController : Behaviour
{
    private const float Fast = 1.5f;
    private const float Normal = 1f;

    public CutScenePlayer timeline = null!;
    public Button speedUpButton = null!;

    /// <summary>True while the cut-scene runs at 1.5.</summary>
    public bool isSpeedIncreased;

    protected override void OnStart()
    {
        if (speedUpButton is not null) speedUpButton.Call(ToggleSpeed);
    }

    public void ToggleSpeed()
    {
        if (timeline is null) return;
        // A cut-scene not showing keeps the speed for its next showing.
        timeline.Speed = isSpeedIncreased ? Normal : Fast;
        isSpeedIncreased = !isSpeedIncreased;
    }
}
