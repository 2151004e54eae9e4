namespace Cragline.Game.Tests.Audio;

/// <summary>The checkout's root: the folder holding Cragline.slnx, found upwards from the test binaries.</summary>
internal static class RepoFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cragline.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Cragline.slnx above " + AppContext.BaseDirectory);
    }
}
