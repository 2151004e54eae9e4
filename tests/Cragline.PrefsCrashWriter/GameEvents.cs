using System.Globalization;
using Cragline.Engine.Platform;
using Cragline.Game.State;

namespace Cragline.PrefsCrashWriter;

/// <summary>The game's own save steps for one event, run on the real store so a test can kill them midway.</summary>
internal static class GameEvents
{
    public static bool TryRun(string action, SqlitePrefsStore store, out int exitCode)
    {
        exitCode = 0;
        switch (action)
        {
            case "complete-level":
                LevelProgress.RecordCompletion(store, levelNo: 1, score: 2000);
                break;
            case "buy-vehicle":
                CoinPurse.TryBuy(store, 4000, p => Ownership.GrantVehicle(p, 2));
                break;
            case "buy-character":
                CoinPurse.TryBuy(store, 4000, p => Ownership.GrantCharacter(p, 2));
                break;
            case "unlock-character":
                Ownership.GrantCharacter(store, 3);
                break;
            case var _ when action.StartsWith("add-coins", StringComparison.Ordinal):
                AddCoins(store, int.Parse(action.AsSpan("add-coins".Length), CultureInfo.InvariantCulture));
                break;
            default:
                return false;
        }

        exitCode = store.IsDurable && store.PlayerMessage is null ? 0 : 3;
        Console.WriteLine(exitCode == 0 ? "done" : $"lost {store.PlayerMessage}");
        return true;
    }

    /// <summary>Like a player collecting rewards while another copy does the same: one a frame.</summary>
    private static void AddCoins(SqlitePrefsStore store, int count)
    {
        for (var i = 0; i < count; i++)
        {
            store.OnFrame(1.0 / 60);
            // The rest of the frame: the other copy may commit before the reward is paid.
            Thread.Sleep(1);
            CoinPurse.Reward(store, 1);
        }

        // Rewards a lock held back are written before the copy closes.
        for (var frame = 0; frame < 600 && store.HasHeldBackWrites; frame++)
        {
            Thread.Sleep(5);
            store.OnFrame(1.0 / 60);
        }
    }
}
