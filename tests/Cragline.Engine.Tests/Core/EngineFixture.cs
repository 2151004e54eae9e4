using Cragline.Engine.Core;
using Cragline.Engine.Testing;

namespace Cragline.Engine.Tests.Core;

/// <summary>
/// A runtime on headless services with scenes built by the test. Disposing it fails the test on
/// an error line in the log that the test did not expect.
/// </summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(float frameSeconds = 0.1f)
    {
        Services = new HeadlessServices();
        Runtime = Services.CreateRuntime();
        Driver = new HeadlessDriver(Runtime, frameSeconds);
    }

    public HeadlessServices Services { get; }
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    /// <summary>
    /// Read this after Start; the value changes when a scene load takes effect, so keep a reference
    /// to compare old and new.
    /// </summary>
    public Scene Scene => Runtime.Scenes.ActiveScene!;

    public EngineFixture WithScene(int index, Action<Scene> build)
    {
        Runtime.Scenes.Register(index, "Scene" + index, build);
        return this;
    }

    public EngineFixture Start(int index = 0)
    {
        Runtime.Start(index);
        return this;
    }

    public void Dispose() => Services.Errors.Verify();
}
