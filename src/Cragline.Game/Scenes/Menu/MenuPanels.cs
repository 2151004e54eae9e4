using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The menu root's children in their fixed order: 0 the frame, 1 home, 2 levels, 3 exit
/// question, 4 settings, 5 garage, 6 mode choice; then the screens only the scene's own wiring
/// opens: 7 the outfits and 8 the profile.
/// </summary>
public sealed record MenuPanels(
    SceneObject Frame,
    SceneObject Home,
    SceneObject Levels,
    SceneObject Exit,
    SceneObject Settings,
    SceneObject Garage,
    SceneObject Mode,
    SceneObject Characters,
    SceneObject Profile)
{
    /// <summary>Creates the nine panels, empty, in order: home shows, the rest wait hidden.</summary>
    public static MenuPanels Create(SceneObject root) => new(
        Ui.Group(root, "Frame", Box.Fill()),
        Ui.Group(root, "Home", Box.Fill()),
        Ui.Group(root, "LevelPanel", Box.Fill()).Hidden(),
        Ui.Group(root, "ExitPanel", Box.Fill()).Hidden(),
        Ui.Group(root, "SettingsPanel", Box.Fill()).Hidden(),
        Ui.Group(root, "GaragePanel", Box.Fill()).Hidden(),
        Ui.Group(root, "ModePanel", Box.Fill()).Hidden(),
        Ui.Group(root, "CharactersPanel", Box.Fill()).Hidden(),
        Ui.Group(root, "ProfilePanel", Box.Fill()).Hidden());
}
