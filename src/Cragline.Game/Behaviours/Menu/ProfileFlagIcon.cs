using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>The home screen's profile button wears the flag of the language chosen on the profile screen.</summary>
public sealed class ProfileFlagIcon : Behaviour
{
    public Image Icon = null!;

    /// <summary>The flag of each language, language 1 first; English until one is chosen.</summary>
    public string[] Flags = [];

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Flags.Length == 0) return;
        int language = ProfileSelection.Instance?.flagCunt ?? 0;
        Icon.Icon = language >= 1 && language <= Flags.Length ? Flags[language - 1] : Flags[0];
    }
}
