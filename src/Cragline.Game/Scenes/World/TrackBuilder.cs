using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// The dirt track drawn along the road: a strip lying just above the level road bed, with darker
/// wheel ruts, in pieces short enough to be culled one by one.
/// </summary>
public static class TrackBuilder
{
    private const float Step = 3f;
    private const float DistantStep = 9f;
    private const float DistantFrom = 90f;
    /// <summary>
    /// A full piece has 40 near steps, so 41 rows of 5 make 205 vertices. Indices are ushort, which
    /// limits how far this can grow or Step can shrink.
    /// </summary>
    private const float PieceLength = 120f;
    private const float Lift = 0.12f;

    /// <summary>Across the track: edge, rut, crown, rut, edge; far away the ruts blur into one strip.</summary>
    private static readonly float[] s_across = [-RoadShape.TrackHalfWidth, -1.1f, 0f, 1.1f, RoadShape.TrackHalfWidth];
    private static readonly float[] s_distantAcross = [-RoadShape.TrackHalfWidth, 0f, RoadShape.TrackHalfWidth];

    public static SceneObject Build(SceneObject parent, LevelLand land)
    {
        var root = parent.CreateChild("Track");
        float length = land.Road.Length;
        int pieces = (int)MathF.Ceiling(length / PieceLength);
        for (int p = 0; p < pieces; p++)
        {
            // A piece ends exactly where the next begins, so their edges meet. A 1000 m road gives
            // 9 pieces, the last from 960 to 1000.
            float from = p * PieceLength, to = MathF.Min(length, from + PieceLength);
            var centre = land.RoadPoint((from + to) * 0.5f);
            var obj = root.CreateChild($"Track_{p}");
            // Piece subtracts this same centre from its vertices, so the two must agree or the
            // strip shifts off the road.
            obj.Transform.LocalPosition = centre;
            obj.AddComponent(new MeshRenderer
            {
                Shape = PrimitiveShape.None,
                Mesh = Piece(land, from, to, centre, Step, s_across),
                LodMesh = Piece(land, from, to, centre, DistantStep, s_distantAcross),
                LodDistance = DistantFrom,
            });
        }
        return root;
    }

    private static MeshData Piece(LevelLand land, float from, float to, Vector3 centre, float step, float[] offsets)
    {
        // Rounding up shortens the steps to fit: 40 m at step 3 gives 14 steps of about 2.86 m,
        // and the last row lands on the end.
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / step));
        int across = offsets.Length;
        var positions = new Vector3[(steps + 1) * across];
        var normals = new Vector3[positions.Length];
        var colours = new uint[positions.Length];
        var indices = new ushort[steps * (across - 1) * 6];
        var track = land.Plan.TrackColour;
        var rut = track.Scale(0.82f);
        var crown = track.Scale(1.04f);
        var edge = track.Scale(1.1f);
        for (int i = 0; i <= steps; i++)
        {
            float s = from + (to - from) * i / steps;
            var line = land.Road.PointAt(s);
            var side = land.Road.AcrossAt(s);
            // One height serves the whole row, so the strip is level from side to side.
            float y = land.RoadHeight(s) + Lift;
            // Lit like the road bed under it, so the strip never looks pasted on.
            var normal = land.Field.SampleNormal(line.X, line.Y);
            for (int j = 0; j < across; j++)
            {
                int v = i * across + j;
                var p = line + side * offsets[j];
                positions[v] = new Vector3(p.X, y, p.Y) - centre;
                normals[v] = normal;
                // With five offsets, 0 and 4 are edge, 1 and 3 rut, 2 crown; with three, the
                // middle one is crown. Another number of offsets needs a new rule here.
                var c = j == 0 || j == across - 1 ? edge : across == 5 && j != 2 ? rut : crown;
                float shade = 0.94f + 0.1f * HashNoise.Lattice(i, j, land.Plan.Seed + 21);
                colours[v] = MeshBuilder.Pack(c.Scale(shade));
            }
        }
        int k = 0;
        for (int i = 0; i < steps; i++)
        {
            for (int j = 0; j < across - 1; j++)
            {
                // a and c are neighbours across the track, b and d the same two one row on. This
                // relies on the row-by-row vertex order and on ascending offsets; reversed offsets
                // would turn the triangles over.
                int a = i * across + j, b = a + across, c = a + 1, d = b + 1;
                // Counter-clockwise seen from above, like the terrain under it.
                indices[k++] = (ushort)a; indices[k++] = (ushort)c; indices[k++] = (ushort)b;
                indices[k++] = (ushort)c; indices[k++] = (ushort)d; indices[k++] = (ushort)b;
            }
        }
        return new MeshData(positions, normals, colours, indices);
    }
}
