/*
 * Checks which level buttons a choice panel opens, from saved progress and from an ad reward.
 * StartPanel builds the panel hidden with levels 2 to 5 locked, ShowPanel activates it and runs a
 * frame, and Open reads the four states back while asserting that each lock agrees with its
 * button. Saved progress must be written before the first showing, because the panel reads it then
 * and does not repeat it on later ones.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>A level-choice panel's locks: what saved progress opens, and what the ad reward opens.</summary>
public sealed class LevelLockTests : GameTest
{
    private LevelLockUnlock _panel = null!;

    /// <summary>The panel waits hidden in the menu, as the real one does, with levels 2 to 5 locked.</summary>
    private void StartPanel()
    {
        Start(CraglineGame.MenuScene, Frame, CraglineGame.MenuScene, scene =>
        {
            var obj = scene.CreateRoot("LevelChoice", active: false);
            _panel = obj.AddComponent<LevelLockUnlock>();
            // Enumerable.Range(2, 4) gives 2, 3, 4 and 5, four numbers from 2 on. Index k
            // therefore stands for level k + 2 in both arrays, and level 1 has no entry.
            _panel.LockImage = [.. Enumerable.Range(2, 4).Select(n => obj.CreateChild("Lock" + n))];
            _panel.LevelBtns = [.. Enumerable.Range(2, 4).Select(n => LockedButton(obj, "Level" + n))];
            _panel.UnlockBase = obj.CreateChild("UnlockBase", active: false);
        });
        Driver.Frame();
    }

    /// <summary>
    /// The button starts unpressable, so one that can be pressed later was opened by the panel.
    /// </summary>
    private static SceneObject LockedButton(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new Button { Interactable = false });
        return obj;
    }

    /// <summary>Levels 2 to 5: whether each is open (button pressable, lock gone).</summary>
    private bool[] Open() =>
        [.. Enumerable.Range(0, 4).Select(k =>
        {
            bool pressable = _panel.LevelBtns[k].GetComponent<Button>()!.Interactable;
            Assert.Equal(pressable, !_panel.LockImage[k].ActiveSelf); // a lock and its button always agree
            return pressable;
        })];

    private void ShowPanel()
    {
        _panel.Owner.SetActive(true);
        Driver.Frame();
    }

    /// <summary>
    /// A saved 3 opens levels 2 and 3, the first two entries. Nothing saved or 1 opens none, and 6,
    /// beyond the last level, opens the same four as 5.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { false, false, false, false })]
    [InlineData(1, new[] { false, false, false, false })]
    [InlineData(3, new[] { true, true, false, false })]
    [InlineData(5, new[] { true, true, true, true })]
    [InlineData(6, new[] { true, true, true, true })]
    public void Progress_opens_levels_2_up_to_the_saved_level_the_first_time_the_panel_shows(int? levels, bool[] open)
    {
        if (levels is int saved) Prefs.SetInt(PrefsKeys.Levels, saved);
        StartPanel();
        // The frame run by StartPanel has passed, yet a hidden panel has not applied the saved
        // progress.
        Assert.Equal([false, false, false, false], Open());

        ShowPanel();

        Assert.Equal(open, Open());
    }

    [Fact]
    public void A_level_opened_by_the_reward_stays_open_while_the_panel_lives_and_nothing_is_saved()
    {
        Prefs.SetInt(PrefsKeys.Levels, 2);
        StartPanel();
        ShowPanel();
        // Level 4 is index 2, so the reward opens the third entry and leaves level 3 at index 1
        // locked: it opens one level, not all up to it.
        MainMenu_Cragline.levelNo = 4;
        _panel.UnlockBase.SetActive(true);

        _panel.Reward__UnlockWithAd();

        Assert.Equal([true, false, true, false], Open());
        Assert.False(_panel.UnlockBase.ActiveSelf);
        // Only the earlier progress value is stored, so the reward lasts no longer than the panel
        // object.
        Assert.Equal(new Dictionary<string, object> { [PrefsKeys.Levels] = 2 }, Prefs.Snapshot());

        _panel.Owner.SetActive(false);
        ShowPanel();
        Assert.Equal([true, false, true, false], Open()); // progress is read once per visit, not on every showing
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_while_level_1_is_chosen_only_closes_the_offer(bool online)
    {
        StartPanel();
        ShowPanel();
        Network.Reachable = online;
        // Level 1 has no lock in the arrays, so the reward finds nothing to open and must still
        // close the offer without an index error.
        MainMenu_Cragline.levelNo = 1;
        _panel.UnlockBase.SetActive(true);

        _panel.Reward__UnlockWithAd();

        Assert.False(_panel.UnlockBase.ActiveSelf);
        Assert.Equal([false, false, false, false], Open());
        Assert.True(Logged(LogLevel.Info, "LevelUnlocked"));
        // The log line is written either way, while the event is sent only when the network is
        // reachable.
        Assert.Equal(online ? ["UnlockedLevelWithAd"] : [], SentEvents);
    }

    [Fact]
    public void Unlock_walks_no_further_than_level_5()
    {
        StartPanel();
        ShowPanel();

        // A number far above the last level must stop at the four entries and not run past the end
        // of the arrays.
        _panel.unlock(40);

        Assert.Equal([true, true, true, true], Open());
    }
}
