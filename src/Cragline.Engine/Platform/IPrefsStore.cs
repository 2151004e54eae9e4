namespace Cragline.Engine.Platform;

/// <summary>
/// The player's saved keys: 32-bit ints and strings by exact, case-sensitive key.
/// Missing keys read 0 and "". Every write is committed before the call returns.
/// </summary>
public interface IPrefsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);

    /// <summary>Every key with its value (ints as <see cref="int"/>, strings as <see cref="string"/>).</summary>
    IReadOnlyDictionary<string, object> Snapshot();

    /// <summary>False when saving has fallen back to memory; the player has been told once.</summary>
    bool IsDurable { get; }

    /// <summary>The one message the player should see about saving, or null when all is well.</summary>
    string? PlayerMessage { get; }
}
