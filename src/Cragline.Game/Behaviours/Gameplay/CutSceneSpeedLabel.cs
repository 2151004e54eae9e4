using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>The speed button's caption names what a press does next: speed up, or back to normal.</summary>
public sealed class CutSceneSpeedLabel : Behaviour
{
    public const string SpeedUp = "SPEED x1.5";
    public const string Normal = "SPEED x1";

    public CutsceneSpeedController Controller = null!;
    public Label Text = null!;

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        string caption = Controller.isSpeedIncreased ? Normal : SpeedUp;
        if (!ReferenceEquals(Text.Text, caption)) Text.Text = caption;
    }
}
