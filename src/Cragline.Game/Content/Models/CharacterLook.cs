using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

/// <summary>The colours of one outfit; the headgear and extras are drawn per outfit.</summary>
public sealed record CharacterLook(
    ColorRgba Skin,
    ColorRgba Hair,
    ColorRgba Shirt,
    ColorRgba Sleeve,
    ColorRgba Forearm,
    ColorRgba Hands,
    ColorRgba Trousers,
    ColorRgba Boots,
    ColorRgba Belt,
    ColorRgba Accent);
