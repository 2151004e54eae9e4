/*
 * Moves a fixed pool of points at constant velocity and draws each as one short line. The first
 * Draw scatters them around the camera. Every call then advances them by dt, wraps those outside
 * the camera's box and stores them for the next.
 */
using System.Numerics;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

/// <summary>Falling streaks in a box that travels with the camera.</summary>
internal sealed class RainPainter
{
    private const int Drops = 700;
    private const float HalfWidth = 22f;
    private const float Height = 24f;
    private const float FallSpeed = 19f;
    private static readonly Vector3 Wind = new(1.2f, 0, 0.6f);
    private static readonly Color Streak = new(190, 205, 225, 150);

    private readonly Vector3[] _drops = new Vector3[Drops];
    private bool _placed;
    private HostRandom _random = new(77);

    /// <summary>Inside the 3D pass; positions in the game's space.</summary>
    public void Draw(Vector3 camera, float dt)
    {
        if (!_placed)
        {
            for (int i = 0; i < Drops; i++)
                _drops[i] = camera + new Vector3(_random.NextSigned() * HalfWidth, _random.Next() * Height - 4f, _random.NextSigned() * HalfWidth);
            _placed = true;
        }
        var fall = new Vector3(Wind.X, -FallSpeed, Wind.Z);
        var streak = fall * 0.035f;
        // One run of lines for every drop: the colour is the same for all.
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(Streak.R, Streak.G, Streak.B, Streak.A);
        for (int i = 0; i < Drops; i++)
        {
            var p = _drops[i] + fall * dt;
            p.X = camera.X + Wrap(p.X - camera.X, HalfWidth);
            p.Z = camera.Z + Wrap(p.Z - camera.Z, HalfWidth);
            // The box runs from 4 below the camera to 20 above: with the camera at 10, a drop at
            // 5.5 returns at 29.5.
            if (p.Y < camera.Y - 4f) p.Y += Height;
            else if (p.Y > camera.Y - 4f + Height) p.Y -= Height;
            _drops[i] = p;
            var top = RenderSpace.ToRender(p);
            // Subtracting the streak steps back along the fall, so this end is the higher one.
            var bottom = RenderSpace.ToRender(p - streak);
            Rlgl.Vertex3f(top.X, top.Y, top.Z);
            Rlgl.Vertex3f(bottom.X, bottom.Y, bottom.Z);
        }
        Rlgl.End();
    }

    private static float Wrap(float v, float half)
    {
        float span = half * 2f;
        // The remainder keeps the sign of its left side, hence the added span: with half 22, 23
        // becomes -21 and -23 becomes 21.
        v = (v + half) % span;
        if (v < 0) v += span;
        return v - half;
    }
}
