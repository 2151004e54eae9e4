using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Dresses the on-foot character in the outfit its material names: the character's own renderer
/// carries the outfit material (that is what the character screen's purchase sets), and this
/// puts that outfit's meshes on the body parts.
/// </summary>
public sealed class OutfitLook : Behaviour
{
    private Material? _shown;

    /// <summary>The renderer whose material picks the outfit; it draws nothing itself.</summary>
    public MeshRenderer Wearer = null!;

    /// <summary>One material per outfit, outfit 1 first.</summary>
    public Material[] Outfits = [];

    /// <summary>The body parts, in the order of each outfit's meshes.</summary>
    public MeshRenderer[] Parts = [];

    /// <summary>Meshes of each outfit, one per part.</summary>
    public MeshData[][] Meshes = [];

    /// <summary>The outfit on now, 1 to 4; 0 before the first frame.</summary>
    public int Outfit { get; private set; }

    protected override void OnUpdate()
    {
        var material = Wearer.Material;
        if (ReferenceEquals(material, _shown)) return;
        _shown = material;
        int index = Array.IndexOf(Outfits, material);
        if (index < 0 || index >= Meshes.Length) return;
        var meshes = Meshes[index];
        for (int i = 0; i < Parts.Length && i < meshes.Length; i++) Parts[i].Mesh = meshes[i];
        Outfit = index + 1;
    }
}
