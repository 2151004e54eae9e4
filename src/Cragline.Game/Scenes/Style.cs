using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>
/// The game's look: warm desert orange and sand on deep teal, off-white type, rounded glossy
/// buttons. Builders take every colour and size from here so screens stay of a piece.
/// </summary>
public static class Style
{
    // Desert.
    public static readonly ColorRgba Orange = ColorRgba.Hex(0xE07A2E);
    public static readonly ColorRgba OrangeDeep = ColorRgba.Hex(0xB4561B);
    public static readonly ColorRgba Sand = ColorRgba.Hex(0xE9C894);
    public static readonly ColorRgba SandLight = ColorRgba.Hex(0xF4E2C0);
    public static readonly ColorRgba Dune = ColorRgba.Hex(0xC99A5B);
    public static readonly ColorRgba Rock = ColorRgba.Hex(0x8A6A4A);

    // Panels.
    public static readonly ColorRgba Teal = ColorRgba.Hex(0x145058);
    public static readonly ColorRgba TealDeep = ColorRgba.Hex(0x0D353B);
    public static readonly ColorRgba TealLight = ColorRgba.Hex(0x1F6F78);
    public static readonly ColorRgba Night = ColorRgba.Hex(0x0B1416);
    public static readonly ColorRgba Scrim = ColorRgba.Hex(0x061012, 200);

    // Type.
    public static readonly ColorRgba Text = ColorRgba.Hex(0xF7F1E5);
    public static readonly ColorRgba TextMuted = ColorRgba.Hex(0xB9C9C6);
    public static readonly ColorRgba TextOnSand = ColorRgba.Hex(0x2E1E0F);
    public static readonly ColorRgba Warning = ColorRgba.Hex(0xF2A541);

    // Shape.
    public const float PanelCorner = 18f;
    public const float CardCorner = 16f;
    public const float ButtonCorner = 14f;
    public const float BorderWidth = 3f;

    // Type sizes.
    public const float TitleSize = 96f;
    public const float SubtitleSize = 40f;
    public const float HeadingSize = 34f;
    public const float BodySize = 26f;
    public const float SmallSize = 20f;

    public static readonly ButtonLook Primary = new(Orange, Text, OrangeDeep, 44f);
    public static readonly ButtonLook Secondary = new(TealLight, Text, Teal, 28f);
    public static readonly ButtonLook Accent = new(Sand, TextOnSand, Dune, 28f);

    // Menu screens over the 3D garage.
    public static readonly ColorRgba Gold = ColorRgba.Hex(0xF6C343);
    public static readonly ColorRgba Green = ColorRgba.Hex(0x4FAF5F);
    public static readonly ColorRgba GreenDeep = ColorRgba.Hex(0x2F7A3C);
    public static readonly ColorRgba Red = ColorRgba.Hex(0xC8453A);
    public static readonly ColorRgba RedDeep = ColorRgba.Hex(0x8E2A22);

    /// <summary>See-through card over the 3D view.</summary>
    public static readonly ColorRgba Glass = ColorRgba.Hex(0x0D353B, 222);

    /// <summary>Soft darkening behind text that sits straight on the 3D view.</summary>
    public static readonly ColorRgba Shade = ColorRgba.Hex(0x061012, 140);

    public static readonly ButtonLook Confirm = new(Green, Text, GreenDeep, 30f);
    public static readonly ButtonLook Danger = new(Red, Text, RedDeep, 28f);
    /// <summary>One of a row of choices (controls, graphics); the chosen one gets a gold frame.</summary>
    public static readonly ButtonLook Choice = new(TealLight, Text, Teal, SmallSize);

    public static readonly ButtonLook Ghost = new(ColorRgba.Hex(0x0D353B, 210), Text, TealLight, 22f);
}
