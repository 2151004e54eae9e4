/*
 * Builds the in-level canvas and hands its live pieces back in a HudParts record. All widgets hang
 * under one hidden Hud group, so showing that group brings up the whole bar at once. The drive
 * hint inside it is hidden separately and stays off until it is shown itself. Button presses go
 * straight to the level's Pause and Setting methods, while the labels get only starting text here.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The main in-level canvas: the top bar that shows once play begins (pause and settings, the
/// level number, the clock and the coins counted at checkpoints). The top corners are used so
/// the ad banner across the top middle never covers them.
/// </summary>
internal static class HudBuilder
{
    public const float Margin = 24f;
    private const float Badge = 64f;

    public static HudParts Build(Scene scene, Gameplay_Cragline level)
    {
        var canvas = Ui.Canvas(scene, "CanvasMain");
        var hud = Ui.Group(canvas, "Hud", Box.Fill()).Hidden();
        var bar = Ui.Group(hud, "TopBar", Box.Fill());

        HudWidgets.IconButton(bar, "Pause", "pause", Box.TopLeft(Margin, 20, Badge, Badge), level.Pause);
        // Sits 12 units right of Pause: 24 + 64 + 12 = 100. The row ends at 20 + 64 = 84, so the
        // badges at 96 keep the same gap below it.
        HudWidgets.IconButton(bar, "Settings", "settings", Box.TopLeft(Margin + Badge + 12, 20, Badge, Badge), level.Setting);

        var levelBadge = HudWidgets.Badge(bar, "LevelBadge", Box.TopLeft(Margin, 96, 152, 52));
        Ui.Text(levelBadge, "Caption", "LEVEL", Box.At(0, 0.5f, 16, 0, 80, 40), Style.SmallSize, Style.TextMuted, TextAlign.Left);
        var number = Ui.Text(levelBadge, "Number", " 1", Box.At(1, 0.5f, -16, 0, 60, 44), Style.HeadingSize, Style.Sand, TextAlign.Right);

        var timeBadge = HudWidgets.Badge(bar, "TimeBadge", Box.TopRight(Margin, 20, 200, Badge));
        Ui.Icon(timeBadge, "Icon", "timer", Box.At(0, 0.5f, 12, 0, 40, 40), Style.Sand);
        var time = Ui.Text(timeBadge, "Time", "300", Box.At(1, 0.5f, -16, 0, 130, 52), Style.HeadingSize + 4, Style.Text, TextAlign.Right);

        var coinBadge = HudWidgets.Badge(bar, "CoinBadge", Box.TopRight(Margin, 96, 200, 52));
        Ui.Icon(coinBadge, "Icon", "coin", Box.At(0, 0.5f, 12, 0, 36, 36), Style.Orange);
        var coins = Ui.Text(coinBadge, "Coins", "0", Box.At(1, 0.5f, -16, 0, 130, 44), Style.HeadingSize, Style.Text, TextAlign.Right);

        // The two keys only a driver uses: the gate sparkle and the horn.
        var keysBadge = HudWidgets.Badge(bar, "KeysBadge", Box.Bottom(64, 300, 36));
        var keysText = Ui.Text(keysBadge, "Keys", "", Box.Fill(8), Style.SmallSize, Style.Sand);
        // Only keyboard wording is set here, whereas the drive hint below also supplies a gamepad
        // version.
        keysBadge.AddComponent(new DevicePrompt { Text = keysText, Keyboard = "{Fire1} gate sparks off   {Horn} horn" });

        var hint = Ui.Panel(bar, "DriveHint", Box.Top(100, 720, 78), Style.Scrim, Style.CardCorner).Hidden();
        Ui.Text(hint, "Text", "Drive through the gates, then park on the glowing pad", Box.Top(8, 700, 36), Style.BodySize, Style.Text);
        var keys = Ui.Text(hint, "Keys", "", Box.Top(44, 700, 28), Style.SmallSize, Style.Sand);
        hint.AddComponent(new DevicePrompt
        {
            Text = keys,
            Keyboard = "{Drive} to drive, {Handbrake} to brake, {Reset} back to the road, {Pause} to pause",
            Gamepad = "{Steer} steers, {Accelerate} gas, {BrakeReverse} back, {Handbrake} brake, {Reset} back to the road, {Pause} pause",
        });
        hint.AddComponent(new TimedHide { Seconds = 7f });

        // Time, number and coins are all Labels passed by position, so swapping two would still
        // compile and send values to the wrong badge. Keep this order matched to the record.
        return new HudParts(canvas, hud, bar, time, number, coins, hint);
    }
}
