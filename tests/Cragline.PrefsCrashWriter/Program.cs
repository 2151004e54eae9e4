using System.Globalization;
using Cragline.Engine.Platform;
using Cragline.PrefsCrashWriter;

// Child process for the save tests, run and killed by them.
//   <data folder> <first value>: writes first, first+1, ... each to key "k<value mod keyCount>"
//     and prints "ack <value>" after each SetInt has returned, until killed.
//   <data folder> complete-level | buy-vehicle | buy-character | unlock-character: one event of the game, then "done".
//   <data folder> add-coins<count>: adds 1 coin count times, one reward a frame, then "done".
//   <data folder> hold-lock<ms>: holds the file's write lock for that long ("locked", "released"),
//     as a backup or sync tool might.
// A store that does not open clean, or stops being durable, is reported on stdout and ends the run.
const int keyCount = 300;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Cragline.PrefsCrashWriter <data folder> <first value> | complete-level | buy-vehicle | buy-character | unlock-character | add-coins <count>");
    return 64;
}

if (args[1].StartsWith("hold-lock", StringComparison.Ordinal))
    return OtherProgram.HoldLock(args[0], int.Parse(args[1].AsSpan("hold-lock".Length), CultureInfo.InvariantCulture));

using var store = new SqlitePrefsStore(args[0], new StderrLog());
if (store.PlayerMessage is not null || !store.IsDurable)
{
    Console.WriteLine($"unclean {store.PlayerMessage}");
    return 2;
}

Console.WriteLine("open");
if (GameEvents.TryRun(args[1], store, out var code)) return code;

if (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var first))
{
    Console.Error.WriteLine($"unknown action {args[1]}");
    return 64;
}

for (var value = first; value < int.MaxValue; value++)
{
    store.SetInt("k" + (value % keyCount).ToString(CultureInfo.InvariantCulture), value);
    if (!store.IsDurable)
    {
        Console.WriteLine($"lost {value} {store.PlayerMessage}");
        return 3;
    }

    Console.WriteLine("ack " + value.ToString(CultureInfo.InvariantCulture));
}

return 0;
