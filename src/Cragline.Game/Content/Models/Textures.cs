using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.Models;

/// <summary>
/// Pictures painted in code, made once per run and shared: every surface that shows one
/// multiplies it with its own tint. Each joins up at its edges, so it tiles and scrolls cleanly.
/// </summary>
public static class Textures
{
    private static readonly Lazy<TextureData> s_water = new(() => TextureData.Paint("water", 64, 64, WaterAt));
    private static readonly Lazy<TextureData> s_arrows = new(() => TextureData.Paint("arrows", 128, 32, ArrowsAt));
    private static readonly Lazy<TextureData> s_flag = new(() => TextureData.Paint("flag", 64, 32, FlagAt));

    /// <summary>Soft ripples, light on white, for a tinted water surface.</summary>
    public static TextureData Water => s_water.Value;

    /// <summary>Four amber chevrons pointing along +u on a dark board, with the dots of an LED sign.</summary>
    public static TextureData Arrows => s_arrows.Value;

    /// <summary>Bands of orange, sand and teal that lean like cloth in the wind.</summary>
    public static TextureData Flag => s_flag.Value;

    private static uint WaterAt(float u, float v)
    {
        double a = Math.Sin((u * 2 + v) * Math.Tau * 2) + Math.Sin((v * 3 - u) * Math.Tau) * 0.6;
        byte shade = (byte)Math.Clamp(215 + a * 20, 0, 255);
        return Pack(shade, shade, 255, 255);
    }

    private static uint ArrowsAt(float u, float v)
    {
        const int chevrons = 4;
        float x = u * chevrons % 1f;
        float y = MathF.Abs(v - 0.5f) * 2f;
        // A ">" per quarter: its two strokes meet at the right, the point along +u.
        bool lit = y < 0.8f && MathF.Abs(x - (0.7f - 0.4f * y)) < 0.14f;
        int px = (int)(u * 128f), py = (int)(v * 32f);
        bool gap = px % 4 == 3 || py % 4 == 3;
        if (lit) return gap ? Pack(120, 70, 10, 255) : Pack(255, 184, 40, 255);
        return gap ? Pack(14, 15, 18, 255) : Pack(30, 32, 38, 255);
    }

    private static uint FlagAt(float u, float v)
    {
        float band = (u + v * 0.35f) * 3f % 1f;
        return band switch
        {
            < 0.34f => Pack(240, 128, 48, 255),
            < 0.67f => Pack(238, 214, 160, 255),
            _ => Pack(32, 150, 150, 255),
        };
    }

    private static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r << 24 | g << 16 | b << 8 | a);
}
