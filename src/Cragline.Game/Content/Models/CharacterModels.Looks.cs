using Cragline.Engine.Ui;

namespace Cragline.Game.Content.Models;

public static partial class CharacterModels
{
    /// <summary>Explorer in khaki, mechanic in blue overalls, driver in a red suit, ranger in green.</summary>
    public static CharacterLook Look(int outfit) => outfit switch
    {
        1 => new CharacterLook(Skin: ColorRgba.Hex(0xE3B48C), Hair: ColorRgba.Hex(0x6B4A2B), Shirt: ColorRgba.Hex(0xCBB27A),
            Sleeve: ColorRgba.Hex(0xCBB27A), Forearm: ColorRgba.Hex(0xE3B48C), Hands: ColorRgba.Hex(0xE3B48C),
            Trousers: ColorRgba.Hex(0x7B6A4C), Boots: ColorRgba.Hex(0x5C3B22), Belt: ColorRgba.Hex(0x4A2F1C),
            Accent: ColorRgba.Hex(0xB8432E)),
        2 => new CharacterLook(Skin: ColorRgba.Hex(0x8E5B3C), Hair: ColorRgba.Hex(0x1E1814), Shirt: ColorRgba.Hex(0x2F5E9C),
            Sleeve: ColorRgba.Hex(0x2F5E9C), Forearm: ColorRgba.Hex(0x2F5E9C), Hands: ColorRgba.Hex(0x8E5B3C),
            Trousers: ColorRgba.Hex(0x2F5E9C), Boots: ColorRgba.Hex(0x2A2A2A), Belt: ColorRgba.Hex(0x24497A),
            Accent: ColorRgba.Hex(0xD23A2E)),
        3 => new CharacterLook(Skin: ColorRgba.Hex(0xF0C6A4), Hair: ColorRgba.Hex(0x2C2C2C), Shirt: ColorRgba.Hex(0xD42E2A),
            Sleeve: ColorRgba.Hex(0xD42E2A), Forearm: ColorRgba.Hex(0xD42E2A), Hands: ColorRgba.Hex(0x1F1F22),
            Trousers: ColorRgba.Hex(0xD42E2A), Boots: ColorRgba.Hex(0x1F1F22), Belt: ColorRgba.Hex(0x1F1F22),
            Accent: ColorRgba.Hex(0xF4F4F0)),
        _ => new CharacterLook(Skin: ColorRgba.Hex(0xC98E64), Hair: ColorRgba.Hex(0x8A5A32), Shirt: ColorRgba.Hex(0x3E5E3A),
            Sleeve: ColorRgba.Hex(0x3E5E3A), Forearm: ColorRgba.Hex(0x3E5E3A), Hands: ColorRgba.Hex(0xC98E64),
            Trousers: ColorRgba.Hex(0xB39A68), Boots: ColorRgba.Hex(0x6B4426), Belt: ColorRgba.Hex(0x3A2A1C),
            Accent: ColorRgba.Hex(0xDB7A2C)),
    };
}
