using Cragline.Engine.Core;

namespace Cragline.Engine.Ui;

/// <summary>Root of a UI tree; canvases draw in ascending sort order, later ones on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
