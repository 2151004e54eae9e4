/*
 * Builds the command for the writer process and runs it for the save tests. StartInfo puts the
 * host, the writer's DLL and the arguments in order, behind a wrapper if there is one. Run then
 * collects exit code and output, while a caller that must act during the run starts the process
 * itself.
 */
using System.Diagnostics;
using System.Reflection;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>Runs Cragline.PrefsCrashWriter, the child process the save tests kill or race.</summary>
internal static class CrashWriter
{
    public static ProcessStartInfo StartInfo(params string[] args) => StartInfo(null, args);

    /// <summary>The writer with <paramref name="args"/>, optionally under another program (strace) given first.</summary>
    public static ProcessStartInfo StartInfo(string[]? wrapper, params string[] args)
    {
        var start = new ProcessStartInfo(wrapper is null ? DotnetHost() : wrapper[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrapper is not null)
        {
            // The wrapper's own options must precede the host: [strace, -f] gives strace -f dotnet
            // writer.dll args.
            foreach (var arg in wrapper.Skip(1)) start.ArgumentList.Add(arg);
            start.ArgumentList.Add(DotnetHost());
        }

        start.ArgumentList.Add(WriterDll());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Runs it to its end (or kills it after a minute) and returns its exit code and output.</summary>
    public static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        // Both pipes are drained during the wait, since a child blocks once a pipe that nobody
        // reads is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1))) process.Kill(entireProcessTree: true);
        // Kill does not wait, and ExitCode can be read only after the process has ended.
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    public static string WriterDll()
    {
        var path = typeof(CrashWriter).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .SingleOrDefault(a => a.Key == "PrefsCrashWriterPath")?.Value;
        // A missing metadata entry leaves path null, for which File.Exists is false, so it fails
        // here too.
        Assert.True(File.Exists(path), $"Cragline.PrefsCrashWriter was not built where the test project said: \"{path}\"");
        return path!;
    }

    public static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        // A test host with another name cannot run the DLL this way, so the last resort is dotnet
        // from the PATH.
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
