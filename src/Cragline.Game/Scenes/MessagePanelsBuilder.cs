using Cragline.Engine.Core;

namespace Cragline.Game.Scenes;

/// <summary>
/// The ad offers' two messages, as toasts near the top of the screen on their own canvas above
/// everything else. They do not block the screen: the player can carry on while one is up.
/// Both start hidden; the offers show them and hide them again after a delay.
/// </summary>
public static class MessagePanelsBuilder
{
    public const int SortOrder = 20;

    public static MessagePanels Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Messages", SortOrder);
        var internet = Toast(canvas, "internetpanel", "close", "NO INTERNET CONNECTION", "Connect to the internet to watch an ad.");
        var noAd = Toast(canvas, "adnotavailpanel", "ad", "NO AD AVAILABLE", "There is no ad to watch right now. Try again soon.");
        return new MessagePanels(internet, noAd);
    }

    private static SceneObject Toast(SceneObject canvas, string name, string icon, string heading, string body)
    {
        var card = Ui.Card(canvas, name, Box.Top(120, 640, 128)).Hidden();
        Ui.Icon(card, "Icon", icon, Box.At(0, 0.5f, 28, 0, 56, 56), Style.Warning);
        Ui.Text(card, "Heading", heading, Box.At(0, 0, 104, 20, 510, 40), Style.HeadingSize, Style.Warning, Engine.Ui.TextAlign.Left);
        Ui.Text(card, "Body", body, Box.At(0, 0, 104, 66, 510, 40), Style.BodySize, Style.Text, Engine.Ui.TextAlign.Left);
        return card;
    }
}
