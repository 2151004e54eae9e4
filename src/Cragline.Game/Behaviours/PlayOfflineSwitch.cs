using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Scenes;

namespace Cragline.Game.Behaviours;

/// <summary>
/// "Play offline": the game treats the network as gone while it is on, the same as starting with
/// --offline, so the connectivity popup, the no-connection messages and the ad offers can be
/// tried by hand. It holds for the rest of the run, in every scene, and is not saved.
/// </summary>
public sealed class PlayOfflineSwitch : Behaviour
{
    public Button Switch = null!;
    public Label State = null!;

    /// <summary>The switch's button.</summary>
    public void Toggle() => Network.ForcedOffline = !Network.ForcedOffline;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        bool offline = Network.ForcedOffline;
        State.Text = offline ? "ON" : "OFF";
        State.Color = offline ? Style.Warning : Style.Text;
    }
}
