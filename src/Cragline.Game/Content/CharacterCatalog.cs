/*
 * Keeps the outfits in one fixed table and finds them by a number that starts at 1; Price goes
 * through Get, so both throw on a number out of range.
 */
using Cragline.Game.Content.Models;

namespace Cragline.Game.Content;

/// <summary>The four driver outfits, numbered as <see cref="CharacterModels.Build"/> takes them.</summary>
public static class CharacterCatalog
{
    public const int Count = CharacterModels.OutfitCount;

    /// <summary>
    /// Rows stay in number order and match Count, because Get reads by position: outfit 3 is index
    /// 2.
    /// </summary>
    private static readonly CharacterOutfit[] s_outfits =
    [
        new(1, "Trail Scout", 0, "Khaki shirt and a wide-brimmed hat against the desert sun."),
        new(2, "Pit Mechanic", 4000, "Blue overalls, red cap and a wrench that never leaves the hand."),
        new(3, "Rally Ace", 8000, "Red race suit and a full helmet with a dark visor."),
        new(4, "Canyon Ranger", 12000, "Green field jacket, beanie and a loaded backpack."),
    ];

    public static IReadOnlyList<CharacterOutfit> All => s_outfits;

    public static CharacterOutfit Get(int outfit)
    {
        if (outfit < 1 || outfit > Count)
            throw new ArgumentOutOfRangeException(nameof(outfit), outfit, $"Outfits are numbered 1 to {Count}.");
        return s_outfits[outfit - 1];
    }

    public static int Price(int outfit) => Get(outfit).Price;
}
