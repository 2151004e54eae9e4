using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Flow;

/// <summary>
/// Tells the player when the machine has no network: from its first frame on it looks every five
/// seconds of game time and puts up or takes down the popup. OK closes the popup only once the
/// network is back. Independent of the ad offers, which look for themselves at each press.
/// The watch stops for good when its object goes (a scene load ends it).
/// </summary>
public sealed class InternetCheck : Behaviour
{
    public const string NoInternetText = "No internet connection. Please connect to the internet.";

    private const float CheckInterval = 5f;

    /// <summary>Receives the message when the popup comes up; may be left empty.</summary>
    public Label? statusText;

    /// <summary>The popup; may be left empty.</summary>
    public SceneObject? popupPanel;

    protected override void OnStart() => StartSequence(CheckInternetConnection());

    public IEnumerator<Wait> CheckInternetConnection()
    {
        while (true)
        {
            if (IsInternetAvailable()) HideNoInternetPopup();
            else ShowNoInternetPopup();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    public bool IsInternetAvailable() => Network.IsReachable;

    public void ShowNoInternetPopup()
    {
        popupPanel?.SetActive(true);
        if (statusText is not null) statusText.Text = NoInternetText;
    }

    public void HideNoInternetPopup() => popupPanel?.SetActive(false);

    /// <summary>The popup's button: it closes only when the network is back.</summary>
    public void OK()
    {
        if (IsInternetAvailable()) popupPanel?.SetActive(false);
    }
}
