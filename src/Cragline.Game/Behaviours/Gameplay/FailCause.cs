using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Says on the level-failed panel why the run ended: the danger the vehicle went into (the first
/// one, as the zones report it), or the clock running out.
/// </summary>
public sealed class FailCause : Behaviour
{
    private FailZoneKind? _danger;

    public TimeLevel Timer = null!;
    public Label Reason = null!;
    public Label Hint = null!;

    /// <summary>The danger that ended the run, if one did.</summary>
    public FailZoneKind? Danger => _danger;

    /// <summary>A danger zone was entered by the player's vehicle; the first one counts.</summary>
    public void DangerHit(FailZoneKind kind) => _danger ??= kind;

    protected override void OnEnable()
    {
        var (reason, hint) = Texts();
        Reason.Text = reason;
        Hint.Text = hint;
    }

    private (string Reason, string Hint) Texts()
    {
        if (_danger is { } kind) return ForDanger(kind);
        if (Timer is { isTimer: false, timer: <= 0f }) return ("TIME IS UP", "Park before the clock reaches 00:00.");
        return ("THE RUN IS OVER", "Try the level again.");
    }

    public static (string Reason, string Hint) ForDanger(FailZoneKind kind) => kind switch
    {
        FailZoneKind.CliffEdge => ("OVER THE CLIFF EDGE", "Slow down where the warning signs and posts mark the drop."),
        FailZoneKind.Water => ("INTO DEEP WATER", "Watch for the warning signs: the road goes round the water."),
        FailZoneKind.Quicksand => ("STUCK IN QUICKSAND", "Keep inside the posts where the sand goes soft."),
        FailZoneKind.Lava => ("INTO THE LAVA", "Keep to the road where the warning signs stand."),
        _ => ("THE RUN IS OVER", "Try the level again."),
    };
}
