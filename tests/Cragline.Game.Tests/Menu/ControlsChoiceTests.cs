/*
 * Checks that a control scheme picked in the menu is stored under its own name, and that its
 * analytics event goes out only when the network is reachable.
 */
using Cragline.Game.State;

namespace Cragline.Game.Tests.Menu;

public sealed class ControlsChoiceTests : MenuTest
{
    [Theory]
    [InlineData("Button", "ButtonControls", true)]
    [InlineData("Tilt", "TiltControls", true)]
    [InlineData("Steering", "SteeringControls", true)]
    [InlineData("Tilt", "TiltControls", false)]
    public void A_choice_is_saved_and_reported_only_while_online(string scheme, string analyticsEvent, bool online)
    {
        StartMenu();
        Network.Reachable = online;
        var menu = Rig.Menu;
        Action choose = scheme switch
        {
            "Button" => menu.ButtonsControls,
            "Tilt" => menu.TiltControls,
            _ => menu.SteeringControls,
        };

        choose();

        // The choice is stored offline too; only the event below depends on the network.
        Assert.Equal(scheme, Prefs.GetString(PrefsKeys.Controls));
        Assert.Equal(online ? [analyticsEvent] : [], SentEvents);
    }
}
