/*
 * Tries the SQLite store on folders that really cannot take writes. Make mounts the machine under
 * the scratch folder, seeds it through an ordinary store while there is still room and, for a full
 * disk, fills it up. The tests then open stores there, write to them, and check the values, the
 * player's message and the files. Cases are skipped when the user is not root on Linux or a mount
 * fails.
 */
using System.Diagnostics;
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Prefs;

/// <summary>
/// Real unwritable machines, made with mounts (root only): a read-only data folder and a full
/// disk. The saved values are shown, the player is told why nothing is saved, nothing is moved.
/// </summary>
public sealed class SqlitePrefsMachineTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly List<string> _mounts = [];

    private string Mount => _folder.File("mount");

    public void Dispose()
    {
        // Unmounting has to come before the folder is deleted, or the recursive delete would reach
        // into the mounted file systems. The -l option detaches a mount even while something still
        // uses it.
        foreach (var mount in Enumerable.Reverse(_mounts)) Run("umount", "-l", mount);
        _folder.Dispose();
    }

    public static TheoryData<string, string> Machines => new()
    {
        { "read-only folder", SqlitePrefsStore.CannotSaveMessage },
        { "full disk", SqlitePrefsStore.DiskFullMessage },
    };

    [SkippableTheory]
    [MemberData(nameof(Machines))]
    public void A_save_that_can_be_read_is_shown_when_it_cannot_be_written(string machine, string message)
    {
        var dataFolder = Make(machine, seed: true);
        // Taken before the store opens, so the later comparison also covers what opening alone
        // might change.
        var before = Listing(dataFolder);

        using (var store = new SqlitePrefsStore(dataFolder, _log))
        {
            Assert.Equal(3, store.GetInt("levels"));
            Assert.Equal(4200, store.GetInt("coins"));
            store.InTransaction(p =>
            {
                p.SetInt("levels", 4);
                p.SetInt("coins", p.GetInt("coins") + 2000);
            });

            Assert.True(message == store.PlayerMessage, _log.ToString());
            // The session shows 4200 + 2000 = 6200 though nothing reached the file; the store
            // opened afterwards reads 4200 again.
            Assert.Equal(6200, store.GetInt("coins"));
        }

        Assert.Equal(before, Listing(dataFolder));
        using var again = new SqlitePrefsStore(dataFolder, _log);
        Assert.Equal(4200, again.GetInt("coins"));
    }

    [SkippableFact]
    public void A_disk_that_fills_during_play_is_waited_out_once_space_is_freed()
    {
        // The disk is left with room at first, so that the store opens as durable and only then
        // runs out of space.
        var dataFolder = Make("full disk", seed: true, fill: false);
        using var store = new SqlitePrefsStore(dataFolder, _log);
        Assert.True(store.IsDurable, _log.ToString());
        FillUp(dataFolder);

        store.InTransaction(p =>
        {
            p.SetInt("levels", 4);
            p.SetInt("coins", p.GetInt("coins") + 2000);
        });
        Assert.True(store.PlayerMessage == SqlitePrefsStore.DiskFullWaitingMessage, _log.ToString());

        File.Delete(Path.Combine(dataFolder, "filler"));
        // One call that reports the whole retry interval as elapsed is enough to trigger the
        // retry, with no real waiting.
        store.OnFrame(SqlitePrefsStore.DiskFullRetrySeconds);

        Assert.Null(store.PlayerMessage);
        Assert.False(store.HasHeldBackWrites);
        // Closed here so that the values below come from the file. The using disposes the store a
        // second time, which Dispose has to tolerate.
        store.Dispose();
        using var reopened = new SqlitePrefsStore(dataFolder, _log);
        Assert.Equal((4, 6200), (reopened.GetInt("levels"), reopened.GetInt("coins")));
    }

    [SkippableFact]
    public void An_empty_file_on_a_full_disk_is_never_moved_aside_however_often_the_game_starts()
    {
        var dataFolder = Make("full disk", seed: false);
        // An empty file needs no data block, so it can still be created after the disk is full.
        File.WriteAllBytes(Path.Combine(dataFolder, SqlitePrefsStore.FileName), []);

        // Each start finds the same empty file and must report a full disk, not treat the file as
        // corrupt and rename it.
        for (var start = 0; start < 3; start++)
        {
            using var store = new SqlitePrefsStore(dataFolder, _log);
            store.SetInt("coins", 5);
            Assert.Equal(SqlitePrefsStore.DiskFullMessage, store.PlayerMessage);
        }

        Assert.Empty(Directory.GetFiles(dataFolder, "*corrupt*"));
    }

    /// <summary>The data folder on the given machine; seeded with levels 3 and 4200 coins while it could still be written.</summary>
    private string Make(string machine, bool seed, bool fill = true)
    {
        Skip.IfNot(Environment.UserName == "root" && OperatingSystem.IsLinux(), "mounting needs root on Linux");
        Directory.CreateDirectory(Mount);
        switch (machine)
        {
            case "read-only folder":
                var source = _folder.File("source");
                Directory.CreateDirectory(source);
                // The source is seeded while it is an ordinary folder, since the mount shows the
                // same files but will refuse writes.
                if (seed) Seed(source);
                MountOrSkip("--bind", source, Mount);
                // The read-only flag needs this second step, because the kernel ignores it when
                // the bind is first made.
                MountOrSkip("-o", "remount,ro,bind", Mount);
                return Mount;
            case "full disk":
                // The small size lets the disk fill quickly: 1 MB holds at most 256 of FillUp's
                // 4096-byte blocks.
                MountOrSkip("-t", "tmpfs", "-o", "size=1m", "tmpfs", Mount);
                // Seeding must come before filling, or the store could not save the values the
                // tests expect.
                if (seed) Seed(Mount);
                if (fill) FillUp(Mount);
                return Mount;
            default:
                throw new ArgumentOutOfRangeException(nameof(machine), machine, null);
        }
    }

    private static void Seed(string folder)
    {
        using var store = new SqlitePrefsStore(folder, new RecordingLog());
        store.SetInt("levels", 3);
        store.SetInt("coins", 4200);
    }

    private static void FillUp(string folder)
    {
        using var filler = File.OpenWrite(Path.Combine(folder, "filler"));
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private void MountOrSkip(params string[] args)
    {
        var (code, errors) = Run("mount", args);
        Skip.If(code != 0, $"mount {string.Join(' ', args)} failed here: {errors}");
        // The read-only machine mounts twice on one path, but the second call only remounts, so a
        // single unmount is due.
        if (!_mounts.Contains(Mount)) _mounts.Add(Mount);
    }

    /// <summary>
    /// Every file's name and hash, but SQLite's -shm index and an empty -wal, which any open
    /// may make and leave without writing anything.
    /// </summary>
    private static string Listing(string folder) =>
        string.Join("|", Directory.GetFiles(folder)
            .Where(f => !f.EndsWith("-shm", StringComparison.Ordinal) && !(f.EndsWith("-wal", StringComparison.Ordinal) && new FileInfo(f).Length == 0))
            .Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))));

    private static (int Code, string Errors) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Errors are read to the end before the wait, so a child with much to say cannot block on
        // a full pipe.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Trim());
    }
}
