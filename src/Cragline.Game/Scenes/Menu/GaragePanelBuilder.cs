/*
 * Lays out the garage panel and hands its parts to the main menu, which runs the garage through
 * its own fields. Build makes one information card per catalog vehicle, then the shared shop
 * controls, wires their presses to the menu's methods, and last fills in the fields those methods
 * work with. The menu holds the state, so the panel needs no component of its own for choosing or
 * buying.
 */
using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Content;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The garage (child 5): the vehicle on the turntable between two arrows, its card of
/// numbers, its price or status, and buy, unlock-with-ad or go on to the levels.
/// </summary>
public static class GaragePanelBuilder
{
    /// <summary>Builds the panel and wires the garage's fields; returns its coin label.</summary>
    public static Label Build(MenuContext c)
    {
        var panel = c.Panels.Garage;
        var menu = c.Menu;
        var back = Widgets.Header(panel, "GARAGE");
        back.Call(menu.MenuSelection, "backfromselection");
        back.Call(menu.MoveOut);
        var coins = Widgets.CoinBadge(panel);

        var cards = new SceneObject[VehicleCatalog.Count];
        // Vehicles are numbered from 1 and the array from 0, so vehicle n has its card at n - 1.
        for (int n = 1; n <= cards.Length; n++) cards[n - 1] = InformationCard(panel, n);

        var shop = ShopScreen.Build(panel, "SELECT", "VEHICLE UNLOCKED");
        shop.Left.Call(menu.CarNumberDecrease);
        shop.Right.Call(menu.CarNumberIncrease);
        shop.Buy.Call(menu.BuyMethod);
        shop.UnlockWithAd.Call(menu.UnlockWithAd);
        // Calls run in the order they are added: the garage is hidden and the levels panel shown
        // before Selection runs.
        Wire.Hide(shop.Start, panel);
        Wire.Show(shop.Start, c.Panels.Levels);
        shop.Start.Call(menu.Selection);

        // Takes exactly five cars by position, so fewer would throw here. The cards above follow
        // VehicleCatalog.Count instead; a new vehicle needs a field and an entry here too.
        var world = c.World;
        (menu.car1, menu.car2, menu.car3, menu.car4, menu.car5) = (world.Cars[0], world.Cars[1], world.Cars[2], world.Cars[3], world.Cars[4]);
        menu.Specification = cards;
        menu.CoinsCars = shop.Status;
        menu.StartBtn = shop.Start.Owner;
        menu.purchase1 = shop.Buy.Owner;
        menu.UnlockwithAD = shop.UnlockWithAd.Owner;
        menu.lockpng = shop.Locked;
        // Position carries the meaning: index 0 is the owned mark, index 1 the price coin.
        menu.Lock_UnlockText = [shop.Owned, shop.PriceCoin];
        menu.left = shop.Left.Owner;
        menu.right = shop.Right.Owner;
        menu.ParticleCar = world.Sparkles;
        menu.successMsg = shop.Success;
        menu.notEnoughMsg = shop.NotEnough;

        // Reads back the field set above, so it must come after that assignment.
        menu.successMsg.AddComponent(new SoundOnShow { Source = c.Sounds.Effects, Clip = Audio.SoundBank.Shared.Coin });
        return coins;
    }

    private static SceneObject InformationCard(SceneObject panel, int n)
    {
        var vehicle = VehicleCatalog.Get(n);
        var stats = VehicleCatalog.DisplayStats(n);
        var card = Widgets.InfoCard(panel, n, VehicleCatalog.Count, "VEHICLE", vehicle.Name, vehicle.Description, 372, 86, 66);
        // Invariant formatting gives the same text under any system language, and ":0" rounds to
        // whole numbers: 118.6 shows as "119 km/h".
        string facts = string.Create(CultureInfo.InvariantCulture, $"{vehicle.TopSpeedKmh:0} km/h   ·   {vehicle.Mass:0} kg");
        Ui.Text(card, "Facts", facts, Box.TopLeft(22, 156, 290, 28), Style.SmallSize - 2, Style.Sand, TextAlign.Left);
        // All four bars share one maximum, so their lengths can be compared with each other and
        // between vehicles. Rows are 42 apart and 34 tall, which leaves a gap of 8.
        int max = VehicleDisplayStats.MaxBar;
        Widgets.StatBar(card, "Speed", "SPEED", stats.Speed, max, Box.TopLeft(22, 196, 286, 34));
        Widgets.StatBar(card, "Grip", "GRIP", stats.Grip, max, Box.TopLeft(22, 238, 286, 34));
        Widgets.StatBar(card, "Power", "POWER", stats.Power, max, Box.TopLeft(22, 280, 286, 34));
        Widgets.StatBar(card, "Handling", "HANDLING", stats.Handling, max, Box.TopLeft(22, 322, 286, 34));
        return card;
    }
}
