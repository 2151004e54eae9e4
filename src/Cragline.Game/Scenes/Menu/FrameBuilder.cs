using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The menu root's child 0, under every panel: a soft darkening that rises from the bottom edge,
/// so the buttons along the bottom read over the bright garage floor.
/// </summary>
public static class FrameBuilder
{
    private static readonly byte[] s_steps = [26, 52, 78, 104];
    private const float StepHeight = 34;

    public static void Build(SceneObject frame)
    {
        for (int i = 0; i < s_steps.Length; i++)
        {
            // Each strip runs the full width and ends lower than the last: together a gradient.
            float height = StepHeight * (s_steps.Length - i);
            var box = new Box(new(0, 1), new(1, 1), new(0.5f, 1), System.Numerics.Vector2.Zero, new(0, height));
            var strip = Ui.Panel(frame, "Shade" + i, box, Style.Night.WithAlpha(s_steps[i]));
            strip.GetComponent<UiRect>()!.BlocksPointer = false;
        }
    }
}
