using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>The saved choice wins over the package's scheme at the start of every level.</summary>
    public void ButtonsControls() => SaveControls("Button", "ButtonControls");

    public void TiltControls() => SaveControls("Tilt", "TiltControls");

    public void SteeringControls() => SaveControls("Steering", "SteeringControls");

    private void SaveControls(string scheme, string analyticsEvent)
    {
        Prefs.SetString(PrefsKeys.Controls, scheme);
        if (Network.IsReachable) Analytics.LogEvent(analyticsEvent);
    }
}
