using Cragline.Engine.Core;
using Cragline.Game.Menu;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Level;

/// <summary>A gameplay scene at build index 2 built from <see cref="LevelRig"/>, with empty boot and menu scenes.</summary>
public abstract class LevelTest : GameTest
{
    private LevelRig? _rig;

    internal LevelRig Rig => _rig ?? throw new InvalidOperationException("Start the level first.");

    internal Scene Scene => Driver.Scene;

    /// <summary>Builds the rig plus <paramref name="extra"/> into the gameplay scene and loads it (no frame run yet).</summary>
    internal void StartLevel(Action<Scene, LevelRig>? extra = null, int level = 1, int mode = 1, float frameSeconds = Frame,
        bool eventsOnVehicle = false)
    {
        MainMenu_Cragline.mode = mode;
        MainMenu_Cragline.levelNo = level;
        Start(CraglineGame.GameplayScene, frameSeconds,
            (CraglineGame.BootScene, NoObjects),
            (CraglineGame.MenuScene, NoObjects),
            (CraglineGame.GameplayScene, Build));

        void Build(Scene scene)
        {
            _rig = LevelRig.Build(scene, eventsOnVehicle);
            extra?.Invoke(scene, _rig);
        }
    }

    /// <summary>Puts <paramref name="mover"/> onto <paramref name="zone"/>; the entry happens in the frame run here.</summary>
    internal void MoveInto(SceneObject mover, SceneObject zone)
    {
        mover.Transform.Position = zone.Transform.Position;
        Driver.Frame();
    }

    internal int Requests(string call) => Ads.Calls.Count(c => c == call);
}
