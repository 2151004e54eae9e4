/*
 * Checks the screen where characters are browsed and bought, on a panel built from bare objects.
 * StartScreen creates four models, cards and sounds plus the price label, buttons and messages,
 * hands them to WeaponSelectionAndGuns and runs its first frame. Tests then pick a character
 * through CharcterNum and CharacterSelect or through the arrow methods, and read the outcome with
 * Display and Plays. The purchase tests also compare the whole saved snapshot, so an unexpected
 * write fails them.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>The outfit screen on a bare panel: browsing, prices, buying.</summary>
public sealed class CharacterScreenTests : GameTest
{
    private WeaponSelectionAndGuns _screen = null!;
    private SceneObject[] _models = [];
    private AudioSource[] _sounds = [];

    private void StartScreen()
    {
        Start(CraglineGame.MenuScene, Frame, CraglineGame.MenuScene, scene =>
        {
            var obj = scene.CreateRoot("Characters");
            _screen = obj.AddComponent<WeaponSelectionAndGuns>();
            // Names count from 1 while the arrays count from 0, so character n is at index n - 1.
            // The sounds and cards below follow the same order.
            _models = [.. Enumerable.Range(1, 4).Select(n => obj.CreateChild("Character" + n))];
            (_screen.Character1, _screen.Character2, _screen.Character3, _screen.Character4) = (_models[0], _models[1], _models[2], _models[3]);
            // 2,205 zero samples at 22,050 per second make a silent clip of a tenth of a second,
            // enough for the sources to have something to play.
            var clip = AudioClip.FromSamples("beep", new float[2205], 22050);
            _sounds = [.. Enumerable.Range(1, 4).Select(n => obj.CreateChild("Sound" + n).AddComponent(new AudioSource { Clip = clip }))];
            (_screen.one, _screen.two, _screen.three, _screen.four) = (_sounds[0], _sounds[1], _sounds[2], _sounds[3]);
            _screen.Specification = [.. Enumerable.Range(1, 4).Select(n => obj.CreateChild("Card" + n))];
            _screen.CoinsCharacters = obj.CreateChild("Price").AddComponent<Label>();
            _screen.StartBtn = obj.CreateChild("StartBtn");
            _screen.purchase1 = obj.CreateChild("purchase1");
            _screen.UnlockwithAD = obj.CreateChild("UnlockwithAD");
            _screen.Lock = obj.CreateChild("Lock");
            // Arrows and messages start hidden, so seeing one active later proves that the screen
            // turned it on.
            _screen.left = obj.CreateChild("left", active: false);
            _screen.right = obj.CreateChild("right", active: false);
            _screen.successMsg = obj.CreateChild("successMsg", active: false);
            _screen.notEnoughMsg = obj.CreateChild("notEnoughMsg", active: false);
        });
        Driver.Frame();
    }

    /// <summary>Shown character (model and card), label, and whether start, buy, ad and lock are up.</summary>
    private (int Model, int Card, string Label, string Shown) Display() => (
        Array.FindIndex(_models, m => m.ActiveSelf) + 1,
        Array.FindIndex(_screen.Specification, s => s.ActiveSelf) + 1,
        _screen.CoinsCharacters.Text,
        GarageTests.Shown(("start", _screen.StartBtn), ("buy", _screen.purchase1), ("ad", _screen.UnlockwithAD), ("lock", _screen.Lock)));

    /// <summary>
    /// What GarageTests.Shown returns when only the start button is up: names of the visible
    /// objects, in the order Display passes them.
    /// </summary>
    private const string Owned = "start";
    private const string Locked = "buy ad lock";

    /// <summary>
    /// One play counter per character, which lets a test see both which sound started and how
    /// often.
    /// </summary>
    private int[] Plays() => [.. _sounds.Select(s => s.PlayVersion)];

    [Fact]
    public void First_frame_shows_character_1_free_with_its_sound()
    {
        StartScreen();

        Assert.Equal((1, 1, "Free $", Owned), Display());
        // Character 1 needs no saved purchase, and its sound plays once without any selection
        // call.
        Assert.Equal([1, 0, 0, 0], Plays());
    }

    /// <summary>
    /// Each price is 4,000 times the character number less one, so character 4 costs 12,000.
    /// </summary>
    [Theory]
    [InlineData(2, "4000$")]
    [InlineData(3, "8000$")]
    [InlineData(4, "12000$")]
    public void On_a_fresh_install_characters_2_to_4_show_their_price_and_the_ways_to_get_them(int character, string price)
    {
        StartScreen();
        _screen.CharcterNum = character;

        // The number is set directly here, and this call brings the model, card, price and buttons
        // into line with it.
        _screen.CharacterSelect();

        Assert.Equal((character, character, price, Locked), Display());
        Assert.Equal(1, _sounds[character - 1].PlayVersion);
    }

    [Fact]
    public void The_arrows_come_round_both_ways_and_light_the_other_arrow()
    {
        StartScreen();
        var forward = new List<int>();
        // Starting from character 1, four steps forward visit 2, 3 and 4 and then wrap to 1.
        for (int i = 0; i < 4; i++)
        {
            _screen.CharcterNumIncrease();
            forward.Add(Display().Model);
        }
        Assert.Equal([2, 3, 4, 1], forward);
        Assert.True(_screen.left.ActiveSelf);
        Assert.False(_screen.right.ActiveSelf);

        // One step back from 1 wraps to 4 and lights the right arrow, where the steps forward had
        // lit the left one.
        _screen.CharcterNumDecrease();

        Assert.Equal(4, _screen.CharcterNum);
        Assert.Equal(4, Display().Model);
        Assert.True(_screen.right.ActiveSelf);
        // Character 1 played on opening and on the wrap, character 4 on the way forward and on the
        // step back, and 2 and 3 once each.
        Assert.Equal([2, 1, 1, 2], Plays());
    }

    [Fact]
    public void Buying_character_3_with_exactly_8000_coins_owns_it_and_leaves_0()
    {
        Prefs.SetInt(PrefsKeys.Coins, 8000);
        StartScreen();
        _screen.CharcterNum = 3;
        _screen.CharacterSelect();

        _screen.BuyMethod();

        // Saved keys use the zero-based index: character 3 is stored under the suffix 2, once as
        // the number 1 and once as the text "2". Exactly 8,000 coins is enough, so the price test
        // must include equality.
        Assert.Equal(new Dictionary<string, object> { [PrefsKeys.Coins] = 0, ["Character2"] = 1, ["CharacterText2"] = "2" }, Prefs.Snapshot());
        Assert.Equal((3, 3, "$ Purchased", Owned), Display());
        Assert.True(_screen.successMsg.ActiveSelf);
        // The message goes away after about two seconds of game time, and the extra 0.05 s steps
        // past that point. The failure message below keeps the same time.
        Driver.Advance(2.05);
        Assert.False(_screen.successMsg.ActiveSelf);

        // Going to character 4 and back makes the screen work out character 3 again, so ownership
        // must hold beyond the moment of purchase.
        _screen.CharcterNumIncrease();
        _screen.CharcterNumDecrease();
        Assert.Equal((3, 3, "$ Purchased", Owned), Display());
    }

    [Fact]
    public void Buying_character_4_one_coin_short_writes_nothing()
    {
        Prefs.SetInt(PrefsKeys.Coins, 11999);
        StartScreen();
        _screen.CharcterNum = 4;
        _screen.CharacterSelect();

        _screen.BuyMethod();

        // The snapshot still holds only the coins, so a refused purchase neither takes money nor
        // creates an ownership key.
        Assert.Equal(new Dictionary<string, object> { [PrefsKeys.Coins] = 11999 }, Prefs.Snapshot());
        Assert.Equal((4, 4, "12000$", Locked), Display());
        Assert.True(_screen.notEnoughMsg.ActiveSelf);
        Driver.Advance(2.05);
        Assert.False(_screen.notEnoughMsg.ActiveSelf);
    }
}
