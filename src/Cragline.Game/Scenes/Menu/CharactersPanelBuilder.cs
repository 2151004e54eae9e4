using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Content;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The outfit screen (child 7): the driver on the stand beside the turntable, with the same
/// arrows, status, buy and unlock-with-ad as the garage. The level dresses the driver from what
/// is owned (the highest-numbered outfit bought); "PLAY" goes on to the mode choice.
/// </summary>
public static class CharactersPanelBuilder
{
    /// <summary>Builds the panel with its <see cref="WeaponSelectionAndGuns"/>; returns its coin label.</summary>
    public static Label Build(MenuContext c)
    {
        var panel = c.Panels.Characters;
        var menu = c.Menu;
        var screen = panel.AddComponent<WeaponSelectionAndGuns>();

        var back = Widgets.Header(panel, "DRIVERS");
        Wire.Hide(back, panel);
        Wire.Show(back, c.Panels.Home);
        back.Call(menu.MoveFromCharacters);
        var coins = Widgets.CoinBadge(panel);

        var cards = new SceneObject[CharacterCatalog.Count];
        for (int n = 1; n <= cards.Length; n++) cards[n - 1] = Card(panel, n);

        var shop = ShopScreen.Build(panel, "PLAY", "DRIVER UNLOCKED");
        shop.Left.Call(screen.CharcterNumDecrease);
        shop.Right.Call(screen.CharcterNumIncrease);
        shop.Buy.Call(screen.BuyMethod);
        shop.UnlockWithAd.Call(screen.UnlockWithAd);
        Wire.Hide(shop.Start, panel);
        Wire.Show(shop.Start, c.Panels.Mode);
        shop.Start.Call(menu.MoveFromCharacters);

        var models = c.World.Characters;
        (screen.Character1, screen.Character2, screen.Character3, screen.Character4) = (models[0], models[1], models[2], models[3]);
        var sounds = c.Sounds.Characters;
        (screen.one, screen.two, screen.three, screen.four) = (sounds[0], sounds[1], sounds[2], sounds[3]);
        screen.left = shop.Left.Owner;
        screen.right = shop.Right.Owner;
        screen.StartBtn = shop.Start.Owner;
        screen.purchase1 = shop.Buy.Owner;
        screen.UnlockwithAD = shop.UnlockWithAd.Owner;
        screen.Lock = shop.Locked;
        screen.CoinsCharacters = shop.Status;
        screen.Specification = cards;
        screen.successMsg = shop.Success;
        screen.notEnoughMsg = shop.NotEnough;
        screen.successMsg.AddComponent(new SoundOnShow { Source = c.Sounds.Effects, Clip = Audio.SoundBank.Shared.Coin });
        return coins;
    }

    private static SceneObject Card(SceneObject panel, int n)
    {
        var outfit = CharacterCatalog.Get(n);
        var card = Widgets.InfoCard(panel, n, CharacterCatalog.Count, "DRIVER", outfit.Name, outfit.Description, 236, 88, 76);
        var hint = Ui.Text(card, "Hint", "In a level you wear the highest-numbered outfit you own.", Box.TopLeft(22, 174, 290, 44), Style.SmallSize - 4,
            Style.Sand, TextAlign.Left);
        hint.Wrap = true;
        return card;
    }
}
