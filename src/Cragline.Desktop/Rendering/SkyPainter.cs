using System.Numerics;
using Cragline.Desktop.Ui;
using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>The sky behind the 3D view: zenith to horizon to ground, and stars at night.</summary>
internal sealed class SkyPainter
{
    private const int StarCount = 320;
    private readonly Vector3[] _stars = new Vector3[StarCount];
    private readonly float[] _twinkle = new float[StarCount];

    public SkyPainter()
    {
        var random = new HostRandom(20240611);
        for (int i = 0; i < StarCount; i++)
        {
            float azimuth = random.Next() * MathF.Tau;
            // Spread evenly in angle: a driving camera looks near the horizon, so low stars matter most.
            float elevation = 0.04f + random.Next() * 1.45f;
            (float se, float ce) = MathF.SinCos(elevation);
            (float sa, float ca) = MathF.SinCos(azimuth);
            _stars[i] = new Vector3(ce * sa, se, ce * ca);
            _twinkle[i] = random.Next() * MathF.Tau;
        }
    }

    /// <summary>Fills the view before anything else is drawn; directions in the game's space.</summary>
    public void Draw(SkyMaterial sky, Vector3 forward, Vector3 right, Vector3 up, float fovY, int width, int height, double time)
    {
        var bands = new Bands(sky, forward, fovY, height);
        if (bands.SkyBottom > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(bands.SkyBottom), bands.SkyTopColour, bands.SkyLowColour);
        if (bands.HorizonY < height)
        {
            int y0 = (int)bands.GroundTop;
            Raylib.DrawRectangleGradientV(0, y0, width, height - y0, bands.GroundTopColour, bands.GroundBottomColour);
        }
        if (sky.Stars) DrawStars(forward, right, up, bands.HalfTan, width, height, time);
    }

    /// <summary>
    /// The same sky drawn after the solid meshes, on a sheet just inside the far plane: the depth
    /// test leaves the pixels already covered by land untouched, so only the sky that shows is
    /// filled. Call inside 3D mode; positions and directions in the game's space. No stars.
    /// </summary>
    public static void DrawBehind(SkyMaterial sky, Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float fovY,
        int width, int height, float far)
    {
        var bands = new Bands(sky, forward, fovY, height);
        var sheet = new FarSheet(eye, forward, right, up, far * 0.99f, bands.HalfTan, width, height);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        if (bands.SkyBottom > 0) Band(in sheet, 0, bands.SkyBottom, bands.SkyTopColour, bands.SkyLowColour);
        if (bands.HorizonY < height) Band(in sheet, bands.GroundTop, height, bands.GroundTopColour, bands.GroundBottomColour);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Band(in FarSheet sheet, float top, float bottom, Color topColour, Color bottomColour)
    {
        Vertex(sheet.At(0, top), topColour);
        Vertex(sheet.At(0, bottom), bottomColour);
        Vertex(sheet.At(sheet.Width, bottom), bottomColour);
        Vertex(sheet.At(sheet.Width, top), topColour);
    }

    /// <summary>The plane at a depth in front of the eye, reached through a pixel of the window.</summary>
    private readonly record struct FarSheet(Vector3 Eye, Vector3 Forward, Vector3 Right, Vector3 Up, float Depth, float HalfTan, int Width, int Height)
    {
        public Vector3 At(float sx, float sy) => RenderSpace.ToRender(Eye + Depth * (Forward
            + Right * ((2f * sx / Width - 1f) * HalfTan * Width / Height) + Up * ((1f - 2f * sy / Height) * HalfTan)));
    }

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Where the horizon falls on screen and the colours of the sky above it and the haze below.</summary>
    private readonly struct Bands
    {
        public readonly float HalfTan, HorizonY, SkyBottom, GroundTop;
        public readonly Color SkyTopColour, SkyLowColour, GroundTopColour, GroundBottomColour;

        public Bands(SkyMaterial sky, Vector3 forward, float fovY, int height)
        {
            HalfTan = MathF.Tan(fovY * 0.5f * MathF.PI / 180f);
            float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
            HorizonY = height * 0.5f + MathF.Tan(Math.Clamp(pitch, -1.4f, 1.4f)) * height * 0.5f / HalfTan;
            var zenith = sky.Zenith.ToRaylib();
            var horizon = sky.Horizon.ToRaylib();
            var ground = sky.Ground.ToRaylib();
            // The zenith colour sits one screen height above the horizon line.
            float skyTop = HorizonY - height;
            SkyBottom = Math.Min(HorizonY, height);
            SkyTopColour = Palette.Lerp(zenith, horizon, Math.Clamp((0 - skyTop) / height, 0f, 1f));
            SkyLowColour = Palette.Lerp(zenith, horizon, Math.Clamp((SkyBottom - skyTop) / height, 0f, 1f));
            GroundTop = (int)Math.Max(0, HorizonY);
            GroundTopColour = Palette.Lerp(horizon, ground, Math.Clamp((GroundTop - HorizonY) / (height * 0.25f), 0f, 1f));
            GroundBottomColour = Palette.Lerp(horizon, ground, Math.Clamp((height - HorizonY) / (height * 0.25f), 0f, 1f));
        }
    }

    private void DrawStars(Vector3 forward, Vector3 right, Vector3 up, float halfTan, int width, int height, double time)
    {
        float focal = height * 0.5f / halfTan;
        for (int i = 0; i < StarCount; i++)
        {
            var d = _stars[i];
            float z = Vector3.Dot(d, forward);
            if (z <= 0.05f) continue;
            float sx = width * 0.5f + Vector3.Dot(d, right) / z * focal;
            float sy = height * 0.5f - Vector3.Dot(d, up) / z * focal;
            if (sx < 0 || sy < 0 || sx >= width || sy >= height) continue;
            float glow = 0.55f + 0.45f * MathF.Sin((float)time * 2.3f + _twinkle[i]);
            byte a = (byte)(120 + 135 * glow);
            int size = i % 7 == 0 ? 3 : 2;
            Raylib.DrawRectangle((int)sx, (int)sy, size, size, new Color((byte)235, (byte)240, (byte)255, a));
        }
    }
}
