using Cragline.Engine.Core;
using Cragline.Game.Autopilot;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// <c>--autoplay N</c>: the game's autopilot (or, with <c>--driver novice</c>, the novice) plays level N
/// in the level mode from the boot scene (with <c>--mode 2</c>, the free ride's one start), in the
/// vehicle <c>--vehicle</c> names. When it is done it prints its one-line summary; the exit code is
/// 0 only when the level ended the way it was asked to: the complete panel after parking, or with
/// <c>--goal danger</c> the failed panel after driving into a danger.
/// </summary>
internal sealed class GameAutoplay : IAutoplay
{
    private readonly AutopilotPlayer? _player;
    private readonly TextWriter _output;
    private readonly AutopilotResult _wanted;
    private bool _reported;

    private GameAutoplay(AutopilotPlayer? player, TextWriter output, AutopilotResult wanted = AutopilotResult.Complete)
    {
        _player = player;
        _output = output;
        _wanted = wanted;
    }

    /// <summary>The hook's factory; a level outside 1 to 5, or a free ride other than its one start, is a usage error.</summary>
    public static IAutoplay Create(Runtime runtime, AutoplayRequest request, TextWriter output, TextWriter errors)
    {
        if (request.Level is < AutopilotOptions.FirstLevel or > AutopilotOptions.LastLevel)
        {
            errors.WriteLine($"cragline: --autoplay: there is no level {request.Level}; the levels are 1 to 5.");
            return new GameAutoplay(null, output);
        }
        if (request.Mode == AutopilotOptions.FreeRide && request.Level != AutopilotOptions.FreeRideLevel)
        {
            errors.WriteLine($"cragline: --autoplay: the free ride has one start, level {AutopilotOptions.FreeRideLevel}; use --autoplay {AutopilotOptions.FreeRideLevel} --mode 2.");
            return new GameAutoplay(null, output);
        }
        var options = new AutopilotOptions(request.Level)
        {
            Mode = request.Mode,
            Vehicle = Math.Clamp(request.Vehicle, 1, 5),
            Driver = request.Driver == AutoplayRequest.Novice ? AutopilotDriver.Novice : AutopilotDriver.Autopilot,
            Goal = request.ToDanger ? AutopilotGoal.FailZone : AutopilotGoal.Parking,
            Language = request.Language,
        };
        return new GameAutoplay(new AutopilotPlayer(runtime, options), output,
            request.ToDanger ? AutopilotResult.Failed : AutopilotResult.Complete);
    }

    public bool IsFinished => _player is null || _player.IsFinished;

    /// <summary>Steady play has begun: the vehicle is under way (what --bench-frames should time).</summary>
    public bool IsSteady => _player is { Phase: AutopilotPhase.Driving };

    public string Activity => _player?.Phase switch
    {
        AutopilotPhase.Starting or AutopilotPhase.Menu => "menu",
        AutopilotPhase.Loading => "loading screen",
        AutopilotPhase.OpeningCutScene => "opening cut-scene",
        AutopilotPhase.Walking => "on foot",
        AutopilotPhase.Boarding => "boarding",
        AutopilotPhase.Driving => "driving",
        AutopilotPhase.Held => "cut-scene",
        _ => "end panel",
    };

    public int ExitCode => _player switch
    {
        null => ExitCodes.Usage,
        { Result: var result } when result == _wanted => ExitCodes.Ok,
        _ => ExitCodes.Failed,
    };

    public int StoppedAfter(int frames)
    {
        if (_player is null || _player.IsFinished) return ExitCode;
        if (!_reported)
        {
            _reported = true;
            _output.WriteLine((_player.Summary() with { Note = $"--frames {frames} ran out before the level ended" }).ToJson());
        }
        return ExitCodes.Failed;
    }

    public void BeforeFrame(Runtime runtime)
    {
        if (_player is null) return;
        _player.BeforeFrame();
        if (!_player.IsFinished || _reported) return;
        _reported = true;
        _output.WriteLine(_player.Summary().ToJson());
    }
}
