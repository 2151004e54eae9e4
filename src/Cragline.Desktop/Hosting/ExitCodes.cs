namespace Cragline.Desktop.Hosting;

internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game stopped on an error (the log says why); saves written so far are kept.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;
}
