using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    public static readonly ColorRgba WaterColor = ColorRgba.Hex(0x3C8FD0, 165);

    /// <summary>A flat, see-through blue surface <paramref name="sizeX"/> by <paramref name="sizeZ"/> metres at the origin's height.</summary>
    public static SceneObject BuildWater(SceneObject parent, float sizeX, float sizeZ)
    {
        var obj = parent.CreateChild("Water");
        obj.Transform.LocalScale = new Vector3(sizeX, 1f, sizeZ);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Plane, Material = new Material { Color = WaterColor, Emission = 0.1f } });
        return obj;
    }
}
