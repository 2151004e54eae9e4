using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Hands out the save store's message to the player once each time it changes; a message that
/// went away (a lock that cleared) is told again if it comes back.
/// </summary>
internal sealed class PlayerNotice
{
    private string? _shown;

    public string? TakeNew(IPrefsStore prefs)
    {
        var message = prefs.PlayerMessage;
        if (message is null) _shown = null;
        if (message is null || message == _shown) return null;
        _shown = message;
        return message;
    }
}
