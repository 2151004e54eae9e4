namespace Cragline.Desktop.Rendering;

/// <summary>Which way a generated mesh's triangles turn around their normals, read once at upload.</summary>
internal enum FaceWinding
{
    /// <summary>No clear answer (no normals, mixed faces): drawn from both sides.</summary>
    Unknown,

    /// <summary>Corners run counter-clockwise seen from the side the normal points to.</summary>
    AlongNormals,

    /// <summary>Corners run clockwise seen from the side the normal points to.</summary>
    AgainstNormals,
}
