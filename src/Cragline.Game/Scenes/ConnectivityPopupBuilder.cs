using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes;

/// <summary>
/// The connectivity watch of a scene: the watcher on an object of its own that is always on, and
/// its popup, a strip under the top banner with the message and OK. The popup blocks nothing, so
/// a player without network can still drive and browse; the ad messages (and in a level the
/// driving hint) move down beneath it while it is up.
/// </summary>
public static class ConnectivityPopupBuilder
{
    public const int SortOrder = MessagePanelsBuilder.SortOrder + 1;

    private const float Height = 76;

    /// <param name="place">Where the strip sits (top middle, with the scene's own offset); its height is the strip's.</param>
    /// <param name="alsoBelow">Anything else of the scene's that shares the top middle and moves down with the messages.</param>
    public static InternetCheck Build(Scene scene, MessagePanels messages, Box place, params SceneObject[] alsoBelow)
    {
        var canvas = Ui.Canvas(scene, "ConnectivityPopup", SortOrder);
        var popup = Ui.Card(canvas, "NoInternetPopup", place with { Size = new(place.Size.X, Height) }).Hidden();
        var image = popup.GetComponent<Image>()!;
        image.BorderColor = Style.Warning;
        Ui.Icon(popup, "Icon", "warning", Box.At(0, 0.5f, 22, 0, 40, 40), Style.Warning);
        float textWidth = place.Size.X - 74 - 150;
        var status = Ui.Text(popup, "StatusText", "", Box.At(0, 0.5f, 74, 0, textWidth, Height - 12), Style.SmallSize, Style.Text, TextAlign.Left);
        status.Wrap = true;
        var ok = Ui.Button(popup, "OK", "OK", Box.At(1, 0.5f, -16, 0, 120, 52), Style.Secondary);

        var watcher = scene.CreateRoot("InternetCheck").AddComponent<InternetCheck>();
        watcher.popupPanel = popup;
        watcher.statusText = status;
        ok.Call(watcher.OK);

        popup.AddComponent(new PushDownWhileShown
        {
            Targets = [Rect(messages.Internet), Rect(messages.AdNotAvailable), .. alsoBelow.Select(Rect)],
            Distance = Height + 10,
        });
        return watcher;
    }

    private static UiRect Rect(SceneObject obj) => obj.GetComponent<UiRect>()!;
}
