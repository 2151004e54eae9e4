/*
 * Checks where the save folder goes: the path rule through ForXdg with a fixed home, and this
 * machine's own result through Default.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg")]
    [InlineData(null, "/home/player/.local/share")]
    [InlineData("", "/home/player/.local/share")]
    [InlineData("relative/share", "/home/player/.local/share")]
    public void Xdg_data_home_is_used_only_when_it_is_an_absolute_path(string? xdgDataHome, string expectedBase)
    {
        // Null, empty and relative values fall back to .local/share under home, so the folder
        // never depends on the current directory.
        Assert.Equal(Path.Combine(expectedBase, "Cragline"), DataFolder.ForXdg(xdgDataHome, Home));
    }

    [Fact]
    public void Default_is_an_absolute_per_user_folder_named_for_the_game()
    {
        var folder = DataFolder.Default();

        Assert.True(Path.IsPathRooted(folder), folder);
        Assert.Equal("Cragline", Path.GetFileName(folder));
    }
}
