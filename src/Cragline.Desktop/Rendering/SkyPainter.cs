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

    /// <summary>Fills the view; directions in the game's space.</summary>
    public void Draw(SkyMaterial sky, Vector3 forward, Vector3 right, Vector3 up, float fovY, int width, int height, double time)
    {
        float halfTan = MathF.Tan(fovY * 0.5f * MathF.PI / 180f);
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float horizonY = height * 0.5f + MathF.Tan(Math.Clamp(pitch, -1.4f, 1.4f)) * height * 0.5f / halfTan;
        var zenith = sky.Zenith.ToRaylib();
        var horizon = sky.Horizon.ToRaylib();
        var ground = sky.Ground.ToRaylib();

        // The zenith colour sits one screen height above the horizon line.
        float skyTop = horizonY - height;
        float bottom = Math.Min(horizonY, height);
        if (bottom > 0)
        {
            var top = Palette.Lerp(zenith, horizon, Math.Clamp((0 - skyTop) / height, 0f, 1f));
            var low = Palette.Lerp(zenith, horizon, Math.Clamp((bottom - skyTop) / height, 0f, 1f));
            Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(bottom), top, low);
        }
        if (horizonY < height)
        {
            int y0 = (int)Math.Max(0, horizonY);
            var start = Palette.Lerp(horizon, ground, Math.Clamp((y0 - horizonY) / (height * 0.25f), 0f, 1f));
            var end = Palette.Lerp(horizon, ground, Math.Clamp((height - horizonY) / (height * 0.25f), 0f, 1f));
            Raylib.DrawRectangleGradientV(0, y0, width, height - y0, start, end);
        }
        if (sky.Stars) DrawStars(forward, right, up, halfTan, width, height, time);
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
