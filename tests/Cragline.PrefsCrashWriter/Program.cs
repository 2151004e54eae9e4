using System.Globalization;
using Cragline.Engine.Platform;
using Cragline.PrefsCrashWriter;

// Usage: Cragline.PrefsCrashWriter <data folder> <first value>
// Prints "open" once the store is open, then writes first, first+1, ... each to key
// "k<value mod KeyCount>" and prints "ack <value>" after each SetInt has returned, until killed.
// A store that does not open clean, or stops being durable, is reported on stdout and ends the run.
const int KeyCount = 300;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var first))
{
    Console.Error.WriteLine("usage: Cragline.PrefsCrashWriter <data folder> <first value>");
    return 64;
}

using var store = new SqlitePrefsStore(args[0], new StderrLog());
if (store.PlayerMessage is not null || !store.IsDurable)
{
    Console.WriteLine($"unclean {store.PlayerMessage}");
    return 2;
}

Console.WriteLine("open");
for (var value = first; value < int.MaxValue; value++)
{
    store.SetInt("k" + (value % KeyCount).ToString(CultureInfo.InvariantCulture), value);
    if (!store.IsDurable)
    {
        Console.WriteLine($"lost {value} {store.PlayerMessage}");
        return 3;
    }

    Console.WriteLine("ack " + value.ToString(CultureInfo.InvariantCulture));
}

return 0;
