using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes;

/// <summary>
/// A scene that is never played: level 1's land seen from where a chase camera sits at the start
/// of the road. The host draws it for a moment at first start to time a driving frame at each
/// graphics quality on this machine.
/// </summary>
public static class DrivingViewSceneBuilder
{
    private const float CameraBack = 7f;
    private const float CameraUp = 3f;
    private const float CameraPitch = 9f;

    public static Scene Build()
    {
        var scene = new Scene("DrivingView", -1);
        var world = WorldBuilder.Build(scene, new HashSet<int> { 1 });
        var layout = world.Level(1).Layout;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, layout.VehiclesYaw * MathF.PI / 180f);
        var back = Vector3.Transform(-Vector3.UnitZ, heading) * CameraBack;
        var rig = scene.CreateRoot("DrivingViewCamera");
        Scenery.Camera(rig, "Camera", layout.VehiclesStart + back + new Vector3(0, CameraUp, 0), CameraPitch, layout.VehiclesYaw);
        return scene;
    }
}
