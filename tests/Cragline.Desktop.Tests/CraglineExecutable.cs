/*
 * Runs the built game as a child process and hands back its exit code and both output streams as
 * text. Both Start overloads end in StartUnder, which locates the dll through DllPath, builds the
 * command line and waits for the exit or the timeout. A non-zero exit code is returned as a
 * result, while a missing dll, a failed start or a timeout throws.
 */
using System.Diagnostics;
using System.Text;
using Cragline.Engine.Testing;

namespace Cragline.Desktop.Tests;

/// <summary>Starts the built <c>cragline</c> (via <c>dotnet cragline.dll</c>) and collects what it printed.</summary>
internal static class CraglineExecutable
{
    public sealed record Run(int ExitCode, string Output, string Errors)
    {
        /// <summary>The game's error lines on the console; a clean run has none it did not expect.</summary>
        public ErrorLineCheck ErrorLines => ErrorLineCheck.OfConsole(Errors);

        public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
    }

    /// <summary>
    /// The Desktop project's own output (its deps file names the native raylib library); found
    /// beside this test assembly's output, in the same configuration.
    /// </summary>
    public static string DllPath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // .../tests/Cragline.Desktop.Tests/bin/<Configuration>/<tfm>/
            var tfm = here.Name;
            var configuration = here.Parent!.Name;
            // Walks up from the test output to the first ancestor holding a Desktop build with the
            // same configuration and framework folder, so a Debug test run does not pick up a
            // Release dll.
            for (var dir = here; dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Cragline.Desktop", "bin", configuration, tfm, "cragline.dll");
                if (File.Exists(candidate)) return candidate;
            }
            var beside = Path.Combine(here.FullName, "cragline.dll");
            if (File.Exists(beside) && File.Exists(Path.Combine(here.FullName, "cragline.deps.json"))) return beside;
            throw new FileNotFoundException($"cragline.dll ({configuration}/{tfm}) was not found above {here.FullName}; build the solution first.");
        }
    }

    public static Run Start(TimeSpan timeout, params string[] args) => Start(timeout, null, args);

    public static Run Start(TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        StartUnder([], timeout, environment, args);

    /// <summary>Started through <paramref name="launcher"/> (a program and its arguments that then runs dotnet).</summary>
    public static Run StartUnder(string[] launcher, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var dll = DllPath;
        var start = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        // With the launcher ["setpriv", "--"] the command becomes: setpriv -- dotnet cragline.dll,
        // then the game's arguments.
        if (launcher.Length > 0)
        {
            foreach (var a in launcher[1..]) start.ArgumentList.Add(a);
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // These are added to the environment inherited from the tests and replace variables of the
        // same name.
        if (environment is not null)
            foreach (var (key, value) in environment) start.Environment[key] = value;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started.");
        var output = new StringBuilder();
        var errors = new StringBuilder();
        // Both streams are drained while the game runs, because a full pipe would block it. A null
        // Data marks the end of a stream.
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            // A launcher may have dotnet as its child, so the whole tree is ended.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"cragline {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s.\n{errors}");
        }
        // The wait with a timeout can return before the last lines are delivered; this one also
        // waits for both streams to end.
        process.WaitForExit();
        return new Run(process.ExitCode, output.ToString(), errors.ToString());
    }
}
