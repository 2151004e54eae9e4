using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The parts the garage and the outfit screen share: arrows either side of the model, the status
/// line under it, the buy, unlock-with-ad and go-on buttons, and the two messages.
/// </summary>
public sealed record ShopScreen(
    Button Left,
    Button Right,
    SceneObject Locked,
    SceneObject Owned,
    SceneObject PriceCoin,
    Label Status,
    Button Buy,
    Button UnlockWithAd,
    Button Start,
    SceneObject Success,
    SceneObject NotEnough)
{
    /// <summary>Middle of the space between the information card and the rectangle banner, from the screen's centre.</summary>
    public const float ModelX = 20f;

    public static ShopScreen Build(SceneObject panel, string startCaption, string successText)
    {
        var left = Widgets.IconButton(panel, "ArrowLeft", "arrow_left", Box.Center(ModelX - 262, -10, 72, 112), Style.Ghost);
        var right = Widgets.IconButton(panel, "ArrowRight", "arrow_right", Box.Center(ModelX + 262, -10, 72, 112), Style.Ghost);

        var status = Ui.Panel(panel, "Status", Box.Bottom(178, 420, 58), Style.Night.WithAlpha(215), 29);
        status.GetComponent<UiRect>()!.AnchoredPosition += new System.Numerics.Vector2(ModelX, 0);
        status.GetComponent<UiRect>()!.BlocksPointer = false;
        // Left: locked (the lock and its word) or owned (a tick). Right: a coin and the price or status.
        var locked = Ui.Group(status, "Locked", Box.At(0, 0.5f, 14, 0, 200, 58));
        Ui.Icon(locked, "Icon", "lock", Box.At(0, 0.5f, 4, 0, 34, 34), Style.Warning);
        Ui.Text(locked, "Text", "LOCKED", Box.At(0, 0.5f, 48, 0, 150, 58), Style.BodySize, Style.Warning, TextAlign.Left);
        var owned = Ui.Group(status, "Owned", Box.At(0, 0.5f, 14, 0, 200, 58));
        Ui.Icon(owned, "Icon", "check", Box.At(0, 0.5f, 4, 0, 34, 34), Style.Green);
        Ui.Text(owned, "Text", "OWNED", Box.At(0, 0.5f, 48, 0, 150, 58), Style.BodySize, Style.Green, TextAlign.Left);
        var coin = Ui.Icon(status, "Coin", "coin", Box.At(0, 0.5f, 214, 0, 30, 30), Style.Gold).Owner;
        var price = Ui.Text(status, "Price", "", Box.At(0, 0.5f, 252, 0, 160, 58), Style.BodySize, Style.Gold, TextAlign.Left);
        status.AddComponent(new OwnedStatusView { Lock = locked, Owned = owned, PriceCoin = coin });

        var buy = Widgets.IconTextButton(panel, "Buy", "coin", "BUY", Box.Bottom(98, 180, 66), Style.Accent, Style.Gold);
        Shift(buy.Owner, ModelX - 143);
        var unlock = Widgets.IconTextButton(panel, "UnlockWithAd", "ad", "FREE WITH AD", Box.Bottom(98, 270, 66), Style.Secondary);
        Shift(unlock.Owner, ModelX + 118);
        var start = Widgets.IconTextButton(panel, "Start", "play", startCaption, Box.Bottom(98, 270, 66), Style.Confirm);
        Shift(start.Owner, ModelX);

        var success = Widgets.Popup(panel, "SuccessMsg", Box.Center(ModelX, -150, 460, 88), "check", Style.Green, successText,
            "It is yours to keep.");
        var notEnough = Widgets.Popup(panel, "NotEnoughMsg", Box.Center(ModelX, -150, 460, 88), "coin", Style.Warning, "NOT ENOUGH COINS",
            "Win levels or watch an ad for more.");
        return new ShopScreen(left, right, locked, owned, coin, price, buy, unlock, start, success, notEnough);
    }

    private static void Shift(SceneObject obj, float x) => obj.GetComponent<UiRect>()!.AnchoredPosition += new System.Numerics.Vector2(x, 0);
}
