using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Where the marker goes on the canvas: over its point, or at the edge towards it, and never on a panel.</summary>
public sealed partial class GuideMarker
{
    /// <summary>When a plain step off the panel in the way lands on another, the marker looks round it on rings this far apart.</summary>
    private const float RingStep = 16f;
    private const int RingDirections = 24;

    /// <summary>Where the point shows on the canvas, held on the screen (at its edge, towards the point) when it is off it or behind.</summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var ui = Runtime.Ui;
        float w = ui.CanvasWidth, h = ui.CanvasHeight;
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        var cam = View.Transform;
        var d = world - cam.Position;
        float x = Vector3.Dot(d, cam.Right), y = Vector3.Dot(d, cam.Up), z = Vector3.Dot(d, cam.Forward);
        float tan = MathF.Tan(View.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float aspect = h > 0 ? w / h : 1f;
        var half = Marker.SizeDelta * 0.5f;
        float left = half.X + EdgeMargin, right = w - half.X - EdgeMargin;
        float top = half.Y + EdgeMargin, bottom = MathF.Max(top + 1f, h - half.Y - EdgeMargin);

        Vector2 offset;
        if (z > 0.5f)
        {
            offset = new Vector2(x / (z * tan * aspect) * centre.X, -y / (z * tan) * centre.Y);
            var onScreen = centre + offset;
            if (onScreen.X >= left && onScreen.X <= right && onScreen.Y >= top && onScreen.Y <= bottom) return onScreen;
        }
        else
        {
            // Behind the camera: on the side it lies, at mid height.
            offset = new Vector2(x >= 0f ? 1f : -1f, 0f);
        }
        if (offset.LengthSquared() < 1e-6f) offset = new Vector2(0, 1);
        var middle = new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f);
        float sx = MathF.Abs(offset.X) > 1e-4f ? (right - left) * 0.5f / MathF.Abs(offset.X) : float.MaxValue;
        float sy = MathF.Abs(offset.Y) > 1e-4f ? (bottom - top) * 0.5f / MathF.Abs(offset.Y) : float.MaxValue;
        return middle + offset * MathF.Min(sx, sy);
    }

    /// <summary>
    /// The nearest place to <paramref name="wanted"/> where the whole marker (icon and distance) is on
    /// the screen and off every panel shown and the banners: straight off the panel in the way when
    /// that is clear, else the nearest clear spot on rings spreading out from it.
    /// </summary>
    public Vector2 PlaceClear(Vector2 wanted)
    {
        var ui = Runtime.Ui;
        float w = ui.CanvasWidth, h = ui.CanvasHeight;
        var half = Marker.SizeDelta * 0.5f;
        var p = OnScreen(wanted, half, w, h);
        int blocking = FirstBlocker(p, half, w, h);
        if (blocking < 0) return p;

        Blocker(blocking, w, h, out var r);
        float m = EdgeMargin * 0.5f;
        var best = p;
        float bestCost = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var q = i switch
            {
                0 => new Vector2(r.X - half.X - m, p.Y),
                1 => new Vector2(r.Right + half.X + m, p.Y),
                2 => new Vector2(p.X, r.Y - half.Y - m),
                _ => new Vector2(p.X, r.Bottom + half.Y + m),
            };
            float cost = Vector2.DistanceSquared(p, q);
            if (cost < bestCost && OnScreen(q, half, w, h) == q && FirstBlocker(q, half, w, h) < 0)
            {
                best = q;
                bestCost = cost;
            }
        }
        if (bestCost < float.MaxValue) return best;

        float reach = w + h;
        for (float radius = RingStep; radius <= reach; radius += RingStep)
            for (int k = 0; k < RingDirections; k++)
            {
                float a = k * (MathF.Tau / RingDirections);
                var q = OnScreen(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, half, w, h);
                if (FirstBlocker(q, half, w, h) < 0) return q;
            }
        return p;
    }

    private int FirstBlocker(Vector2 p, Vector2 half, float w, float h)
    {
        for (int i = 0; i < Avoid.Length + 2; i++)
            if (Blocker(i, w, h, out var r) && Inside(p, half, r)) return i;
        return -1;
    }

    /// <summary>The panels in <see cref="Avoid"/> that are shown, then the top and bottom banners.</summary>
    private bool Blocker(int index, float w, float h, out RectF rect)
    {
        if (index < Avoid.Length)
        {
            var panel = Avoid[index];
            rect = panel.Resolved;
            return panel.Owner.ActiveInHierarchy && rect.Width > 0f && rect.Height > 0f;
        }
        rect = BannerSlots.Slot(index == Avoid.Length ? 0 : 1, Owner.Scene?.Banners ?? BannerLayout.Standard, w, h);
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 half, in RectF r) =>
        p.X + half.X > r.X && p.X - half.X < r.Right && p.Y + half.Y > r.Y && p.Y - half.Y < r.Bottom;

    private Vector2 OnScreen(Vector2 p, Vector2 half, float w, float h) => new(
        Math.Clamp(p.X, MathF.Min(half.X + EdgeMargin, w * 0.5f), MathF.Max(w - half.X - EdgeMargin, w * 0.5f)),
        Math.Clamp(p.Y, MathF.Min(half.Y + EdgeMargin, h * 0.5f), MathF.Max(h - half.Y - EdgeMargin, h * 0.5f)));
}
