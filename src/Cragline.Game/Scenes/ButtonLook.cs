using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>Colours and type size of one kind of button.</summary>
public sealed record ButtonLook(ColorRgba Fill, ColorRgba Text, ColorRgba Border, float FontSize);
