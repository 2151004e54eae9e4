using Cragline.Engine.Core;
using Cragline.Engine.Platform;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Where the level's timer sits: the timer counts only while its object is on, and this switches
/// it off while a panel that stops play is up (pause, settings), while a full-window ad covers the
/// game, and for good once the level has ended (parking has begun, or an end panel is up). A
/// parked car is never failed by the clock, and a long pause costs nothing.
/// </summary>
public sealed class LevelClock : Behaviour
{
    private bool _ended;

    /// <summary>The object the level's timer sits on.</summary>
    public SceneObject Timer = null!;

    /// <summary>Panels that stop the clock while they are up.</summary>
    public SceneObject[] Holds = [];

    /// <summary>Objects that end the level once any is on: the end panels and the parking cut-scenes.</summary>
    public SceneObject[] Endings = [];

    public bool Ended => _ended;

    /// <summary>Whether the clock is standing still this frame.</summary>
    public bool Held => !Timer.ActiveSelf;

    // After the frame's sequences: a panel opened this frame already stops the next frame's count.
    protected override void OnLateUpdate()
    {
        if (!_ended)
            for (int i = 0; i < Endings.Length; i++)
                if (Endings[i].ActiveInHierarchy) { _ended = true; break; }

        bool run = !_ended && Ads.Overlay.Kind == AdOverlayKind.None;
        for (int i = 0; i < Holds.Length && run; i++)
            if (Holds[i].ActiveSelf) run = false;
        if (Timer.ActiveSelf != run) Timer.SetActive(run);
    }
}
