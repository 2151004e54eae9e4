namespace Cragline.Desktop.Rendering;

/// <summary>
/// How many meshes and textures went to the GPU so far: the level benchmark tells a slow frame
/// that uploaded something from one that did not.
/// </summary>
internal static class GpuUploads
{
    public static int Meshes { get; private set; }
    public static int Textures { get; private set; }
    public static int Total => Meshes + Textures;

    public static void CountMesh() => Meshes++;
    public static void CountTexture() => Textures++;
}
