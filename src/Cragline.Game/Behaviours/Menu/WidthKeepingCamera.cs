using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Keeps the menu camera's view as wide as it is on a 16:9 window. The menu's canvas keeps its
/// width on narrower windows (4:3 shows more above and below), so the 3D view does the same and
/// the vehicle stays between the arrows at every window shape.
/// </summary>
public sealed class WidthKeepingCamera : Behaviour
{
    private const float ReferenceAspect = UiSystem.ReferenceWidth / UiSystem.ReferenceHeight;

    public Camera Camera = null!;

    /// <summary>The vertical field of view at 16:9, in degrees.</summary>
    public float FieldOfView = 34f;

    protected override void OnLateUpdate()
    {
        var ui = Runtime.Ui;
        float aspect = ui.ScreenWidth / (float)Math.Max(1, ui.ScreenHeight);
        if (aspect >= ReferenceAspect)
        {
            Camera.FieldOfView = FieldOfView;
            return;
        }
        float halfTan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * ReferenceAspect / aspect;
        Camera.FieldOfView = 2f * MathF.Atan(halfTan) * MathUtil.Rad2Deg;
    }
}
