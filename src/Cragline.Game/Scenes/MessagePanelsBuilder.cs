using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>
/// The ad offers' two messages, as toasts near the top of the screen on their own canvas above
/// everything else. They do not block the screen: the player can carry on while one is up.
/// Both start hidden; the offers show them and hide them again after a delay.
/// </summary>
public static class MessagePanelsBuilder
{
    public const int SortOrder = 20;

    /// <summary>Top middle, under the top banner.</summary>
    public static readonly Box DefaultPlace = Box.Top(120, 640, 112);

    /// <param name="place">Where the toasts sit; a scene with a busy top middle gives its own.</param>
    public static MessagePanels Build(Scene scene, Box? place = null)
    {
        var canvas = Ui.Canvas(scene, "Messages", SortOrder);
        var box = place ?? DefaultPlace;
        var internet = Toast(canvas, box, "internetpanel", "close", "NO INTERNET CONNECTION", "Connect to the internet to watch an ad.");
        var noAd = Toast(canvas, box, "adnotavailpanel", "ad", "NO AD AVAILABLE", "There is no ad to watch right now. Try again soon.");
        return new MessagePanels(internet, noAd);
    }

    private static SceneObject Toast(SceneObject canvas, Box box, string name, string icon, string heading, string body)
    {
        var card = Ui.Card(canvas, name, box).Hidden();
        float width = box.Size.X - 104 - 20;
        Ui.Icon(card, "Icon", icon, Box.At(0, 0.5f, 28, 0, 52, 52), Style.Warning);
        Ui.Text(card, "Heading", heading, Box.At(0, 0, 100, 14, width, 36), Style.HeadingSize - 6, Style.Warning, TextAlign.Left);
        var text = Ui.Text(card, "Body", body, Box.At(0, 0, 100, 52, width, 48), Style.SmallSize, Style.Text, TextAlign.Left);
        text.Wrap = true;
        text.VerticalAlign = TextAlign.Left;
        return card;
    }
}
