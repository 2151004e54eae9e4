using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    public static readonly ColorRgba WaterColor = ColorRgba.Hex(0x3C8FD0, 165);

    /// <summary>Metres of water one ripple picture covers.</summary>
    private const float RippleTile = 6f;

    /// <summary>
    /// A flat, see-through blue surface <paramref name="sizeX"/> by <paramref name="sizeZ"/> metres at
    /// the origin's height, its ripples drifting slowly downstream.
    /// </summary>
    public static SceneObject BuildWater(SceneObject parent, float sizeX, float sizeZ)
    {
        var obj = parent.CreateChild("Water");
        obj.Transform.LocalScale = new Vector3(sizeX, 1f, sizeZ);
        obj.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Plane,
            Material = new Material
            {
                Color = WaterColor, Emission = 0.1f, Texture = Textures.Water,
                TextureScale = new Vector2(MathF.Max(1f, sizeX / RippleTile), MathF.Max(1f, sizeZ / RippleTile)),
            },
        });
        obj.AddComponent(new Audio.MovingTextures { speed = 0.08f });
        return obj;
    }
}
