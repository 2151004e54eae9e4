using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The clock turns orange in the last half minute and beeps once a second in the last ten,
/// until the level is over one way or the other.
/// </summary>
public sealed class TimeWarning : Behaviour
{
    private int _lastBeep = int.MaxValue;

    public TimeLevel Timer = null!;
    public Label TimeText = null!;
    public AudioSource Beep = null!;
    public Gameplay_Cragline Level = null!;

    public ColorRgba Normal = ColorRgba.White;
    public ColorRgba Warning = ColorRgba.Hex(0xF2A541);
    public float WarnBelow = 30f;
    public float BeepBelow = 10f;

    protected override void OnUpdate()
    {
        float left = Timer.timer;
        bool ended = Level.levelCompletePanel.ActiveSelf || Level.levelFailPanel.ActiveSelf;
        bool warn = Timer.isTimer && left <= WarnBelow;
        TimeText.Color = warn ? Warning : Normal;
        if (ended || !warn || left > BeepBelow || left <= 0f) return;
        int second = (int)MathF.Ceiling(left);
        if (second == _lastBeep) return;
        _lastBeep = second;
        Beep.Play();
    }
}
