/*
 * Pins down when a component's create, enable, start, disable and destroy callbacks run, and how
 * scene loads, destruction and failing callbacks fit into a frame. Each test builds its scenes
 * through the fixture, puts Probes on the objects and compares the shared journal with an exact
 * sequence. Activation takes effect inside the call, while start, destruction and scene changes
 * wait for a frame, so the position of each Frame call among the assertions matters.
 */
using Cragline.Engine.Core;

namespace Cragline.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Object_inactive_at_load_is_created_and_started_when_first_activated_once()
    {
        var journal = new List<string>();
        SceneObject? sleeper = null;
        using var f = new EngineFixture().WithScene(0, s =>
        {
            sleeper = s.CreateRoot("Sleeper", active: false);
            sleeper.AddComponent(new Probe(journal, "sleeper"));
        }).Start();
        f.Driver.Frames(3);
        // Three frames pass without even a create, so loading alone does not wake an inactive
        // object.
        Assert.Empty(journal);

        sleeper!.SetActive(true);
        // Create and enable run inside SetActive; start is still missing because no frame has run
        // since.
        Assert.Equal(new[] { "sleeper:create", "sleeper:enable" }, journal);
        f.Driver.Frame();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        f.Driver.Frame();
        // The second activation adds only disable and enable; create and start happen once in a
        // lifetime.
        Assert.Equal(new[] { "sleeper:create", "sleeper:enable", "sleeper:start", "sleeper:disable", "sleeper:enable" }, journal);
    }

    [Fact]
    public void Child_active_itself_under_an_inactive_parent_waits_for_the_parent()
    {
        var journal = new List<string>();
        SceneObject? parent = null, child = null;
        using var f = new EngineFixture().WithScene(0, s =>
        {
            parent = s.CreateRoot("Parent", active: false);
            child = parent.CreateChild("Child");
            child.AddComponent(new Probe(journal, "child"));
        }).Start();

        // ActiveSelf is the object's own flag, ActiveInHierarchy also needs the parent, and the
        // callbacks follow the latter.
        Assert.True(child!.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(journal);
        parent!.SetActive(true);
        Assert.Equal(new[] { "child:create", "child:enable" }, journal);
        // Activating an already active parent changes nothing, so the journal stays at two
        // entries.
        parent.SetActive(true);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void Scene_load_replaces_the_scene_at_the_end_of_the_frame_and_creates_all_before_any_start()
    {
        var journal = new List<string>();
        using var f = new EngineFixture().WithScene(0, s =>
        {
            s.CreateRoot("Old").AddComponent(new Probe(journal, "old"));
        }).WithScene(1, s =>
        {
            s.CreateRoot("A").AddComponent(new Probe(journal, "a"));
            s.CreateRoot("B").CreateChild("B1").AddComponent(new Probe(journal, "b1"));
        }).Start();
        f.Driver.Frame();
        // Drops the old scene's start-up entries, so the journal below holds the load alone.
        journal.Clear();

        var old = f.Scene;
        var loader = old.Roots[0].GetComponent<Probe>()!;
        int updatesBefore = loader.Updates;
        f.Runtime.Scenes.LoadScene(1);
        Assert.Same(old, f.Scene);

        f.Driver.Frame();
        Assert.NotSame(old, f.Scene);
        // The outgoing scene still gets its full update in the frame that replaces it.
        Assert.Equal(updatesBefore + 1, loader.Updates);
        Assert.Equal(new[] { "old:disable", "old:destroy", "a:create", "a:enable", "b1:create", "b1:enable" }, journal);
        Assert.True(old.Roots[0].IsDestroyed);

        f.Driver.Frame();
        // Skips the six entries checked above. Starts come one frame after the load, once the
        // whole new scene has been created and enabled.
        Assert.Equal(new[] { "a:start", "b1:start" }, journal.Skip(6));
    }

    [Fact]
    public void Unknown_scene_index_is_refused_with_a_clear_log_line()
    {
        using var f = new EngineFixture().WithScene(0, s => s.CreateRoot("Only")).Start();
        // Without this the fixture's Dispose would fail the test on the logged error.
        f.Services.Errors.Expect("Scene 7 is not in the build");
        f.Runtime.Scenes.LoadScene(7);
        f.Driver.Frame();
        Assert.Equal(0, f.Runtime.Scenes.ActiveSceneIndex);
        Assert.Contains(f.Services.Log.Lines, l => l.Text.Contains("Scene 7 is not in the build"));
    }

    [Fact]
    public void Destroy_is_applied_at_the_frame_boundary()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        using var f = new EngineFixture().WithScene(0, s =>
        {
            victim = s.CreateRoot("Victim");
            victim.AddComponent(new Probe(journal, "v"));
        }).Start();
        f.Driver.Frame();
        victim!.Destroy();
        // Destroy only asks for removal; until the next frame the object can still be found by
        // name.
        Assert.False(victim.IsDestroyed);
        Assert.NotNull(f.Scene.Find("Victim"));
        f.Driver.Frame();
        Assert.True(victim.IsDestroyed);
        Assert.Null(f.Scene.Find("Victim"));
        Assert.Equal(new[] { "v:create", "v:enable", "v:start", "v:disable", "v:destroy" }, journal);
    }

    [Fact]
    public void Disabled_behaviour_is_created_but_not_started_until_enabled()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var f = new EngineFixture().WithScene(0, s =>
        {
            probe = s.CreateRoot("Obj").AddComponent(new Probe(journal, "p"));
            // Set while the scene is still being built, early enough that no enable is recorded at
            // load.
            probe.Enabled = false;
        }).Start();
        f.Driver.Frames(2);
        Assert.Equal(new[] { "p:create" }, journal);
        Assert.Equal(0, probe!.Updates);
        probe.Enabled = true;
        f.Driver.Frames(2);
        Assert.Equal(new[] { "p:create", "p:enable", "p:start" }, journal);
        // The frame that runs start also runs the first update, so two frames give two updates.
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        Probe? healthy = null;
        using var f = new EngineFixture().WithScene(0, s =>
        {
            s.CreateRoot("Bad").AddComponent(new Probe(journal, "bad") { WhenStarted = _ => throw new InvalidOperationException("boom") });
            healthy = s.CreateRoot("Good").AddComponent(new Probe(journal, "good"));
        }).Start();
        f.Services.Errors.Expect("boom");
        f.Driver.Frames(2);
        // Good comes after Bad in the scene and still updates in both frames, so the exception
        // cost it nothing.
        Assert.Equal(2, healthy!.Updates);
        Assert.Contains(f.Services.Log.Lines, l => l.Level == Cragline.Engine.Platform.LogLevel.Error && l.Text.Contains("boom"));
    }
}
