namespace Cragline.Desktop.Hosting;

internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game stopped on an error (the log says why); saves written so far are kept.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;

    /// <summary>Ended by SIGHUP (its terminal closed), after closing the saves.</summary>
    public const int HungUp = 129;

    /// <summary>Ended by Ctrl+C (SIGINT), after closing the saves.</summary>
    public const int Interrupted = 130;

    /// <summary>Ended by SIGTERM, after closing the saves.</summary>
    public const int Terminated = 143;
}
