using Cragline.Engine.Core;

namespace Cragline.Game.Menu;

/// <summary>
/// The profile screen's language choice, as far as the levels need it: the last enabled screen
/// stays readable through <see cref="Instance"/> after the menu scene has gone, so a level can
/// speak the chosen language.
/// </summary>
public sealed class ProfileSelection : Behaviour
{
    /// <summary>The profile screen enabled most recently; kept after its scene unloads.</summary>
    public static ProfileSelection? Instance;

    /// <summary>The chosen language: 1 English, 2 Arabic, 3 Portuguese, 4 Turkish, 5 Hindi; 0 for none.</summary>
    public int flagCunt;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnEnable() => Instance = this;
}
