using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>What every panel builder of the menu may wire to.</summary>
public sealed record MenuContext(Scene Scene, MainMenu_Cragline Menu, MenuPanels Panels, MenuWorld World, MenuSounds Sounds);
