using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>What the home panel's builder hands back for wiring.</summary>
public sealed record MenuHome(SceneObject Panel, Label Coins, Button Play, Button FreeCoins);
