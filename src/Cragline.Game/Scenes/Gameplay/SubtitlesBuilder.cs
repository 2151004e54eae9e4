using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The briefing's subtitles: one line at a time low in the middle, between the steering wheel on
/// the left and the pedals and speed dial on the right, above the walking hint and the bottom
/// banner; over the HUD and cut-scene screens but under the level's panels. The object that
/// restarts the briefing when play begins is made here too.
/// </summary>
internal static class SubtitlesBuilder
{
    public const int SortOrder = 4;

    /// <summary>The band the subtitle may use, in canvas units from the bottom middle.</summary>
    public const float Width = 520;
    public const float Height = 100;
    public const float FromBottom = 198;

    public static readonly ColorRgba Backdrop = ColorRgba.Hex(0x061012, 190);

    public static (SceneObject Canvas, SceneObject BriefingStart) Build(Scene scene, AudioSource voice)
    {
        var canvas = Ui.Canvas(scene, "Subtitles", SortOrder);
        var line = Ui.Text(canvas, "Line", "", Box.Bottom(FromBottom, Width, Height), Style.BodySize, Style.Text);
        line.Wrap = true;
        line.VerticalAlign = TextAlign.Right;
        line.Backdrop = Backdrop;
        line.Owner.SetActive(false);
        canvas.AddComponent(new BriefingSubtitles { Voice = voice, Line = line });

        var start = scene.CreateRoot("BriefingStart", active: false);
        start.AddComponent(new BriefingStart { Voice = voice });
        return (canvas, start);
    }
}
