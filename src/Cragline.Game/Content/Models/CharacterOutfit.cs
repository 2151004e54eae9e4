namespace Cragline.Game.Content.Models;

/// <summary>One driver outfit of the shop: its number (1..4), name and price in coins (0 = owned from the start).</summary>
public sealed record CharacterOutfit(int Number, string Name, int Price, string Description)
{
    public bool IsFree => Price == 0;
}
