using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.World;

/// <summary>Colours of a level's land and air.</summary>
public sealed record LevelLook(string Theme, ColorRgba Low, ColorRgba Mid, ColorRgba High, ColorRgba Rock, ColorRgba Fog, ColorRgba Ambient);
