namespace Cragline.Engine.Ui;

/// <summary>How a scene wants the host's ad banners laid out.</summary>
public enum BannerLayout
{
    /// <summary>Full-size banners across the top and bottom middle, the rectangle at the right.</summary>
    Standard,

    /// <summary>Small banners hugging the top and bottom edges, so a driving view keeps its road clear.</summary>
    Edges,
}

/// <summary>
/// Where the host draws each banner slot, in canvas units: 0 along the bottom, 1 along the top,
/// 2 the rectangle at the right middle. Screens lay themselves out around these.
/// </summary>
public static class BannerSlots
{
    public const int Count = 3;

    public static RectF Slot(int slot, BannerLayout layout, float canvasWidth, float canvasHeight)
    {
        bool edges = layout == BannerLayout.Edges;
        float w = edges ? 400f : 640f, h = edges ? 50f : 80f, margin = edges ? 4f : 8f;
        return slot switch
        {
            0 => new RectF((canvasWidth - w) * 0.5f, canvasHeight - h - margin, w, h),
            1 => new RectF((canvasWidth - w) * 0.5f, margin, w, h),
            _ => new RectF(canvasWidth - 316f, (canvasHeight - 250f) * 0.5f, 300f, 250f),
        };
    }
}
