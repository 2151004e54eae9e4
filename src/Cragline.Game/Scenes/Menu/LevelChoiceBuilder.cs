/*
 * Builds the level choice for one game mode as a hidden group under the levels panel. Build
 * creates the unlock offer first, since each lock needs it as a target, then the five cards with
 * locks on levels 2 to 5, then START, and finally moves the offer to the end. The pieces are then
 * passed to LevelLockUnlock and ChosenLevelView, which work on them while the menu runs. Presses
 * on cards and locks reach the menu as words such as "level3", and START asks the menu to load.
 * Every call makes its own buttons, locks and offer, so modes share none of them.
 */
using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// One mode's level buttons: five cards, levels 2 to 5 under locks that say how they open, the
/// unlock-with-ad offer a lock brings up, and START. Carries its own <see cref="LevelLockUnlock"/>.
/// </summary>
public static class LevelChoiceBuilder
{
    /// <summary>
    /// LevelPlans.All must hold at least this many plans. The card offsets in Build are centred on
    /// level 3, so changing the count means changing that 3 as well.
    /// </summary>
    private const int Levels = 5;
    private const float CardWidth = 168;
    private const float CardHeight = 256;
    private const float Gap = 14;

    public static SceneObject Build(SceneObject levelPanel, MainMenu_Cragline menu, string name, string heading, string hint)
    {
        var group = Ui.Group(levelPanel, name, Box.Fill()).Hidden();
        HeadingPlate(group, heading, hint);

        // Comes before the loop because every lock is wired to show this panel. Its place among
        // the children is corrected further down.
        var offer = BuildOffer(group);
        var buttons = new Button[Levels];
        var highlights = new SceneObject[Levels];
        // One shorter than the cards, as level 1 has no lock: level 2 is at index 0 and level 5 at
        // index 3.
        var locks = new SceneObject[Levels - 1];
        for (int n = 1; n <= Levels; n++)
        {
            // One step is 168 + 14 = 182, so the centres run -364, -182, 0, 182, 364 and the row
            // spans 896 in all.
            float x = (n - 3) * (CardWidth + Gap);
            var card = LevelCard(group, menu, n, Box.Center(x, 6, CardWidth, CardHeight));
            buttons[n - 1] = card;
            highlights[n - 1] = Widgets.Highlight(card.Owner, "Chosen", Box.Fill(-7), Style.ButtonCorner + 6);
            if (n > 1)
            {
                // The card starts out unpressable; the lock over it is a separate button that
                // covers it and takes the press instead.
                card.Interactable = false;
                locks[n - 2] = Lock(card.Owner, menu, n, offer.Panel);
            }
        }

        var start = Widgets.IconTextButton(group, "Start", "play", "START", Box.Bottom(96, 300, 72), Style.Confirm);
        start.Call(menu.Start_Loading);
        var startHint = Ui.Text(group, "StartHint", "Pick an open level above to start.", Box.Bottom(176, 600, 30), Style.SmallSize, Style.Sand);
        startHint.Shadow = true;
        // Moved last, so the offer draws over the cards and START.
        group.AddChild(offer.Panel);

        var unlocker = group.AddComponent<LevelLockUnlock>();
        unlocker.LockImage = locks;
        // Skipping level 1 keeps this list in step with LockImage: index 0 is level 2 in both.
        unlocker.LevelBtns = [.. buttons.Skip(1).Select(b => b.Owner)];
        unlocker.UnlockBase = offer.Panel;
        // Can only be wired now: the offer was built before the unlocker existed.
        offer.WatchAd.Call(unlocker.UnlockNow);
        // Buttons and highlights run in parallel here, with level n at n - 1 in both, level 1
        // included.
        group.AddComponent(new ChosenLevelView { Levels = buttons, Highlights = highlights, StartButton = start, Hint = startHint.Owner });
        return group;
    }

    /// <summary>The plate over a mode's level cards: the mode's name and a line on what it records.</summary>
    internal static void HeadingPlate(SceneObject group, string heading, string hint)
    {
        // The free ride's screen uses this plate too, so a change of size or place shows there as
        // well.
        var plate = Widgets.Glass(group, "HeadingPlate", Box.Center(0, -214, 880, 96));
        Ui.Text(plate, "Heading", heading, Box.Top(8, 820, 40), Style.HeadingSize - 2, Style.Orange);
        Ui.Text(plate, "Hint", hint, Box.Top(48, 820, 44), Style.SmallSize - 3, Style.Text).Wrap = true;
    }

    private static Button LevelCard(SceneObject group, MainMenu_Cragline menu, int n, Box box)
    {
        // Levels count from 1 and the plans from 0.
        var plan = LevelPlans.All[n - 1];
        string number = n.ToString(CultureInfo.InvariantCulture);
        var button = Ui.Button(group, "Level" + number, "", box, Style.Secondary);
        var obj = button.Owner;
        obj.Find("Text")!.Destroy();
        // A strip of the level's own land colours.
        var look = plan.Look;
        // The strip is filled with the high colour, and the two bands are laid over it from the
        // bottom. Of its 70 units the top 26 stay high, the next 22 show mid and the last 22 low.
        // Low has to come after mid, or the taller band would cover it.
        var strip = Ui.Panel(obj, "Land", Box.Top(10, CardWidth - 20, 70), look.High, Style.ButtonCorner - 4);
        // The strip is only decoration; letting the pointer through keeps the card pressable
        // there.
        strip.GetComponent<UiRect>()!.BlocksPointer = false;
        Band(strip, "Mid", look.Mid, 44);
        Band(strip, "Low", look.Low, 22);
        Ui.Text(obj, "Caption", "LEVEL", Box.Top(92, CardWidth, 26), Style.SmallSize - 2, Style.TextMuted);
        Ui.Text(obj, "Number", number, Box.Top(116, CardWidth, 70), 64, Style.Text).Shadow = true;
        var title = Ui.Text(obj, "Name", plan.Name.ToUpperInvariant(), Box.Top(190, CardWidth - 16, 56), Style.SmallSize - 1, Style.Sand);
        title.Wrap = true;
        // The word is built from the level number, "level3" for level 3, and must match what
        // MenuSelection takes.
        button.Call(menu.MenuSelection, "level" + number);
        return button;
    }

    private static void Band(SceneObject strip, string name, ColorRgba color, float height)
    {
        // Sits on the strip's bottom edge at the strip's full width, CardWidth - 20 in both
        // places; change the two together.
        var band = Ui.Panel(strip, name, Box.Bottom(0, CardWidth - 20, height), color, Style.ButtonCorner - 4);
        band.GetComponent<UiRect>()!.BlocksPointer = false;
    }

    /// <summary>The lock over a level card: it says how the level opens, and pressing it brings up the ad offer for it.</summary>
    private static SceneObject Lock(SceneObject card, MainMenu_Cragline menu, int n, SceneObject offer)
    {
        string number = n.ToString(CultureInfo.InvariantCulture);
        var button = Ui.Button(card, "Lock", "", Box.Fill(), new ButtonLook(ColorRgba.Hex(0x0F1E22), Style.Text, Style.TealDeep, 20));
        var obj = button.Owner;
        obj.Find("Text")!.Destroy();
        obj.GetComponent<Image>()!.Gloss = false;
        Ui.Text(obj, "Level", "LEVEL " + number, Box.Top(18, CardWidth, 26), Style.SmallSize - 2, Style.TextMuted);
        Ui.Icon(obj, "Icon", "lock", Box.Top(52, 60, 60), Style.Warning);
        Ui.Text(obj, "Locked", "LOCKED", Box.Top(118, CardWidth, 30), Style.BodySize - 4, Style.Warning);
        // Names the level before this one, so level 2 reads "Finish level 1". Build makes locks
        // only for n above 1, so this never names level 0.
        var how = Ui.Text(obj, "How", "Finish level " + (n - 1).ToString(CultureInfo.InvariantCulture) + "\nor watch an ad",
            Box.Top(156, CardWidth - 16, 52), Style.SmallSize - 3, Style.Text);
        how.Wrap = true;
        Ui.Icon(obj, "Ad", "ad", Box.Bottom(16, 44, 28), Style.Text);
        // Sends the same word as the card beneath. It must come before the offer is shown, because
        // the offer's texts name the level chosen at that moment.
        button.Call(menu.MenuSelection, "level" + number);
        Wire.Show(button, offer);
        return obj;
    }

    /// <summary>The offer over the cards; its texts name the level chosen when it comes up.</summary>
    private static (SceneObject Panel, Button WatchAd) BuildOffer(SceneObject group)
    {
        var offer = group.CreateChild("UnlockBase");
        // The root only fills the group and lets the pointer through; the scrim and card inside it
        // make up the visible offer.
        Box.Fill().ApplyTo(offer.AddComponent(new UiRect { BlocksPointer = false }));
        offer.SetActive(false);
        Widgets.Scrim(offer);
        var card = Widgets.Glass(offer, "Card", Box.Center(0, 0, 580, 300));
        Ui.Icon(card, "Icon", "lock", Box.Top(22, 56, 56), Style.Warning);
        // Heading and body start empty and are handed to LockedLevelOffer below, as one offer
        // serves all four locks.
        var heading = Ui.Text(card, "Heading", "", Box.Top(84, 540, 44), Style.HeadingSize - 2, Style.Text);
        var body = Ui.Text(card, "Body", "", Box.Top(130, 520, 60), Style.SmallSize, Style.TextMuted);
        body.Wrap = true;
        // The "with" makes a copy with larger type, so other buttons in the primary style keep
        // theirs.
        var watch = Widgets.IconTextButton(card, "WatchAd", "ad", "WATCH AD", Box.At(0.5f, 1, -134, -24, 250, 64),
            Style.Primary with { FontSize = Style.BodySize + 2 });
        var later = Ui.Button(card, "NotNow", "NOT NOW", Box.At(0.5f, 1, 134, -24, 220, 64), Style.Ghost);
        later.Owner.AddComponent<EscapeTarget>();
        Wire.Hide(later, offer);
        offer.AddComponent(new LockedLevelOffer { Heading = heading, Body = body });
        // The button is returned along with the panel because its action belongs to the unlocker,
        // which Build adds later.
        return (offer, watch);
    }
}
