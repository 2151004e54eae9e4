using Cragline.Desktop.Cli;
using Cragline.Desktop.Hosting;

namespace Cragline.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var outcome = new HostCommandLine().Parse(args);
        if (outcome.Options is { } options) return HostLauncher.Run(options, Console.Out, Console.Error, Autoplay);
        if (outcome.Errors.Count == 0) return outcome.Result.Invoke();
        // One line per mistake; only a word we do not know at all needs the list of options.
        foreach (var error in outcome.Errors)
            Console.Error.WriteLine("cragline: " + error + (error.StartsWith("Unrecognized", StringComparison.Ordinal) ? " (cragline --help lists the options)" : ""));
        return ExitCodes.Usage;
    }

    private static IAutoplay Autoplay(Engine.Core.Runtime runtime, AutoplayRequest request) =>
        GameAutoplay.Create(runtime, request, Console.Out, Console.Error);
}
