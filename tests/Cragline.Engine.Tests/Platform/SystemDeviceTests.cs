/*
 * Checks how SystemDevice opens web addresses and reports memory, with a launcher whose Started
 * list shows each requested start and a log whose lines can be read back. xUnit builds a new
 * instance for each test case, so both begin empty every time. The OpenUrl tests go through the
 * whole path from check to launch, while the opener tests call CreateOpenerStartInfo with a named
 * platform, so each system's choice is checked on whatever machine runs them.
 */
using System.ComponentModel;
using System.Runtime.InteropServices;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class SystemDeviceTests
{
    private readonly MemoryLog _log = new();
    private readonly RecordingLauncher _launcher = new();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("../shop")]
    [InlineData("https://")]
    public void OpenUrl_refuses_anything_but_absolute_http_and_https(string address)
    {
        var device = new SystemDevice(_log, _launcher);

        Assert.False(device.OpenUrl(address));
        Assert.Empty(_launcher.Started);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning);

        // FixedDevice must refuse the same addresses, or a test using it could accept a link that
        // SystemDevice rejects.
        var fixedDevice = new FixedDevice();
        Assert.False(fixedDevice.OpenUrl(address));
        Assert.Empty(fixedDevice.OpenedUrls);
    }

    [Fact]
    public void OpenUrl_hands_the_address_to_the_opener_as_one_argument_without_a_shell()
    {
        var device = new SystemDevice(_log, _launcher);

        Assert.True(device.OpenUrl("https://example.com/a b;rm -rf"));

        var start = Assert.Single(_launcher.Started);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal("https://example.com/a%20b;rm%20-rf", start.FileName);
        }
        else
        {
            Assert.False(start.UseShellExecute);
            // The space becomes %20 and the semicolon stays, so the whole text arrives as one list
            // entry; the empty Arguments shows that no command line was joined by hand.
            Assert.Equal("https://example.com/a%20b;rm%20-rf", Assert.Single(start.ArgumentList));
            Assert.Equal("", start.Arguments);
        }
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    public void Unix_openers_take_the_address_as_their_only_argument(string os, string opener)
    {
        var start = SystemDevice.CreateOpenerStartInfo(new Uri("http://example.com/?q=\"x\"&y=$(id)"), OSPlatform.Create(os));

        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Quotes are escaped to %22, but & and $(id) pass unchanged, which is why UseShellExecute
        // has to be false here.
        Assert.Equal("http://example.com/?q=%22x%22&y=$(id)", Assert.Single(start.ArgumentList));
    }

    [Fact]
    public void Windows_opens_the_checked_address_through_the_url_handler()
    {
        var start = SystemDevice.CreateOpenerStartInfo(new Uri("https://example.com/a b"), OSPlatform.Windows);

        Assert.True(start.UseShellExecute);
        Assert.Equal("https://example.com/a%20b", start.FileName);
        Assert.Empty(start.ArgumentList);
    }

    [Fact]
    public void OpenUrl_reports_a_failing_opener_instead_of_throwing()
    {
        var device = new SystemDevice(_log, new RecordingLauncher(new Win32Exception("no opener")));

        // The launcher throws a Win32Exception; the caller sees only false, and its message goes
        // to the log as an error.
        Assert.False(device.OpenUrl("https://example.com"));
        Assert.True(_log.Contains(LogLevel.Error, "no opener"));
    }

    [Fact]
    public void MemoryMb_reads_the_machine_unless_overridden()
    {
        var device = new SystemDevice(_log, _launcher);
        Assert.True(device.MemoryMb > 0);

        device.MemoryMbOverride = 512;
        Assert.Equal(512, device.MemoryMb);
        Assert.Throws<ArgumentOutOfRangeException>(() => device.MemoryMbOverride = 0);
    }
}
