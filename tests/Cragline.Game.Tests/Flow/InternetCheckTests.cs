/*
 * Checks the repeating network test of InternetCheck, which here runs on the first frame and then
 * every 5 game seconds, showing or hiding a popup and a status text. StartWatch builds the
 * component in a small scene and runs that first frame; RunTo then moves game time to just before
 * or just after a test is due. Tests switch Network.Reachable between those points, so a change
 * shows only at the next test or through OK.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Flow;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Flow;

public sealed class InternetCheckTests : GameTest
{
    private InternetCheck _watch = null!;
    private SceneObject _popup = null!;
    private Label _status = null!;

    /// <summary>
    /// A false flag leaves that field of the component null, while the popup and label still exist
    /// in the scene so a test can see they stay untouched.
    /// </summary>
    private void StartWatch(bool withPanel = true, bool withText = true)
    {
        Start(0, Frame, 0, scene =>
        {
            var root = scene.CreateRoot("Watch");
            _popup = root.CreateChild("Popup", active: false);
            _status = root.CreateChild("Status").AddComponent(new Label());
            _watch = root.AddComponent<InternetCheck>();
            _watch.popupPanel = withPanel ? _popup : null;
            _watch.statusText = withText ? _status : null;
        });
        Driver.Frame();
    }

    /// <summary>
    /// Takes an absolute game time, not a duration, and fails if the clock does not get there
    /// within the limit.
    /// </summary>
    private void RunTo(double gameSeconds) => Assert.True(Driver.RunUntil(() => Clock.Time >= gameSeconds, gameSeconds + 1));

    [Fact]
    public void Network_lost_at_7_shows_the_popup_at_the_test_of_10_and_OK_closes_it_only_once_back_at_12()
    {
        StartWatch();
        Assert.False(_popup.ActiveSelf);

        RunTo(7);
        Network.Reachable = false;
        // The test at 5 still found the network, so up to 9.9 the loss must go unnoticed.
        RunTo(9.9);
        Assert.False(_popup.ActiveSelf);
        Assert.Equal("", _status.Text);

        RunTo(10.05);
        Assert.True(_popup.ActiveSelf);
        Assert.Equal("No internet connection. Please connect to the internet.", _status.Text);

        RunTo(11);
        _watch.OK();
        Assert.True(_popup.ActiveSelf);

        RunTo(12);
        Network.Reachable = true;
        _watch.OK();
        Assert.False(_popup.ActiveSelf);
        // The next repeating test is due at 15, so an earlier time proves that OK closed the
        // popup.
        Assert.True(Clock.Time < 15);
    }

    [Fact]
    public void Coming_back_online_hides_the_popup_at_the_next_test_without_OK()
    {
        Network.Reachable = false;
        StartWatch();
        Assert.True(_popup.ActiveSelf);

        RunTo(6);
        Network.Reachable = true;
        RunTo(9.9);
        Assert.True(_popup.ActiveSelf);
        RunTo(10.05);
        Assert.False(_popup.ActiveSelf);
    }

    [Fact]
    public void At_time_scale_0_no_test_runs_and_the_popup_keeps_the_last_state()
    {
        StartWatch();
        RunTo(1);
        Clock.TimeScale = 0f;
        Network.Reachable = false;
        // Comparing the query count shows that no test ran at all, which the hidden popup alone
        // would not prove.
        int queries = Network.Queries;

        Driver.Advance(20);
        Assert.False(_popup.ActiveSelf);
        Assert.Equal(queries, Network.Queries);

        Clock.TimeScale = 1f;
        // The game clock stood at about 1 meanwhile, so the next test is still the one at 5.
        RunTo(5.05);
        Assert.True(_popup.ActiveSelf);
    }

    [Fact]
    public void Missing_panel_and_text_are_skipped()
    {
        Network.Reachable = false;
        StartWatch(withPanel: false, withText: false);
        RunTo(5.05);
        Network.Reachable = true;
        _watch.OK();

        Assert.False(_popup.ActiveSelf);
        Assert.Equal("", _status.Text);
    }

    [Fact]
    public void Deactivated_it_stops_for_good()
    {
        StartWatch();
        // Off and on again with no frame between: even so short a break ends the repeating test.
        // Running to 11 passes the tests otherwise due at 5 and 10.
        _watch.Owner.SetActive(false);
        Network.Reachable = false;
        _watch.Owner.SetActive(true);
        RunTo(11);
        Assert.False(_popup.ActiveSelf);
    }
}
