using System.Diagnostics;
using System.Globalization;
using Cragline.Desktop.Rendering;
using Cragline.Engine.Rendering;
using Cragline.Game.Scenes;
using Raylib_cs;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// At the first start on a machine (or with a new graphics driver), times a driving view at each
/// quality level from the top down, behind the title screen, until one fits the budget. The
/// menu's detection by memory is then capped by it.
/// </summary>
internal sealed partial class WindowHost
{
    private const int ProbeWarmupFrames = 4;
    private const int ProbeTimedFrames = 16;

    private void ApplyQualityFit()
    {
        var quality = Runtime.Quality;
        if (quality.Pinned is not null) return;
        var renderer = RaylibLog.Renderer ?? "";
        if (_fit is null || _fit.Renderer != renderer)
        {
            _fit = MeasureFit(renderer);
            _fit.Save(_session.DataFolder, _session.Log);
            _session.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Graphics measured on {(renderer.Length > 0 ? renderer : "an unnamed driver")}: quality {_fit.Fit} is the highest whose driving frame fits {QualityFit.BudgetMs} ms."));
        }
        quality.MeasuredFit = _fit.Fit;
    }

    private QualityFit MeasureFit(string renderer)
    {
        var view = DrivingViewSceneBuilder.Build();
        var snapshot = new SceneSnapshot();
        snapshot.Collect(view);
        var title = Runtime.Scenes.ActiveScene;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var frameMs = new Dictionary<int, double>();
        int top = QualitySettings.Presets.Length - 1;
        for (int level = top; level > 0 && !Raylib.WindowShouldClose(); level--)
        {
            var preset = QualitySettings.Presets[level];
            var times = new FrameTimes(ProbeTimedFrames);
            for (int i = 0; i < ProbeWarmupFrames + ProbeTimedFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                _scene!.Draw(snapshot, preset, width, height, 0, 1f / 60f);
                // The title stays on screen: the player sees the game starting, not a test picture.
                _ui!.Draw(Runtime.Ui, title, 0);
                Raylib.EndDrawing();
                if (i >= ProbeWarmupFrames) times.Add(start, Stopwatch.GetTimestamp());
            }
            frameMs[level] = times.Median;
            if (times.Median <= QualityFit.BudgetMs) break;
        }
        return new QualityFit(renderer, width, height, QualityFit.HighestFitting(frameMs, top), frameMs);
    }
}
