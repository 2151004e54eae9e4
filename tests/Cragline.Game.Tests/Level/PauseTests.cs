/*
 * Checks that a pause takes effect after a delay while a resume is immediate, and that stopping
 * the vehicle makes its body kinematic until the engine is started, all on the rig that StartLevel
 * builds.
 */
namespace Cragline.Game.Tests.Level;

public sealed class PauseTests : LevelTest
{
    [Fact]
    public void Pause_takes_the_vehicle_and_music_away_half_a_second_later_and_resume_brings_them_back()
    {
        StartLevel();
        Driver.Frame();

        Rig.Level.Pause();
        double pressed = Clock.Time;
        // The pause lands half a second after the press: at 0.45 s nothing has changed yet, and
        // the further 0.1 s below goes past it.
        Driver.RunUntil(() => Clock.Time >= pressed + 0.45, 1);
        Assert.False(Rig.Level.pausePanel.ActiveSelf);
        Assert.True(Rig.Vehicle.ActiveSelf);

        Driver.Advance(0.1);
        Assert.True(Rig.Level.pausePanel.ActiveSelf);
        Assert.False(Rig.Level.BGMusic.ActiveSelf);
        Assert.False(Rig.Vehicle.ActiveSelf);
        // Pausing leaves the time scale at 1, so game time goes on while the vehicle is inactive.
        Assert.Equal(1f, Clock.TimeScale);

        Rig.Level.Resume();
        Assert.False(Rig.Level.pausePanel.ActiveSelf);
        Assert.True(Rig.Level.BGMusic.ActiveSelf);
        Assert.True(Rig.Vehicle.ActiveSelf);
    }

    [Fact]
    public void Stop_freezes_the_vehicle_and_starting_the_engine_frees_it()
    {
        StartLevel();
        var car = Rig.Vehicle.AddComponent(new Engine.Vehicles.CarController(Game.Content.VehicleCatalog.Get(1)));
        Driver.Frame();

        Rig.Level.Stop();
        Assert.True(Rig.Body.IsKinematic);

        Rig.Level.StartEnginePlayer();
        Assert.False(Rig.Body.IsKinematic);
        Assert.True(car.EngineRunning);

        Rig.Level.EnableDashboardDisplay();
        Assert.True(Rig.Level.CanvasMain.GetComponent<Engine.Vehicles.DashboardDisplay>()!.Enabled);
    }
}
