namespace Cragline.Engine.Platform;

/// <summary>
/// The player's saved keys: 32-bit ints and strings by exact, case-sensitive key.
/// Missing keys read 0 and "". Every write is committed before the call returns, unless another
/// program holds the file: then it is kept and written on a later frame.
/// </summary>
public interface IPrefsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);

    /// <summary>
    /// Runs <paramref name="steps"/> as one commit: a crash keeps all of its writes or none, and
    /// its reads see the file as it is now, including another copy's writes. When the file is held
    /// by another program the steps run at once in memory and again, on the saved values of that
    /// moment, once it is free, so they must only read and write keys (no game state).
    /// </summary>
    void InTransaction(Action<IPrefsStore> steps) => steps(this);

    /// <summary>Once a frame: takes in another copy's commits and retries writes a lock held back.</summary>
    void OnFrame(double realSeconds)
    {
    }

    /// <summary>Every key with its value (ints as <see cref="int"/>, strings as <see cref="string"/>).</summary>
    IReadOnlyDictionary<string, object> Snapshot();

    /// <summary>False when saving has fallen back to memory; the player has been told once.</summary>
    bool IsDurable { get; }

    /// <summary>The one message the player should see about saving, or null when all is well.</summary>
    string? PlayerMessage { get; }
}
