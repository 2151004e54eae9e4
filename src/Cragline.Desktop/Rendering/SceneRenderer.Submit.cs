using System.Numerics;
using System.Runtime.InteropServices;
using Cragline.Desktop.Ui;
using Cragline.Engine.Rendering;
using Raylib_cs;

namespace Cragline.Desktop.Rendering;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Keeps the renderers within the draw distance and the view; counts what was skipped.</summary>
    private void Collect(Vector3 eye, QualityPreset preset)
    {
        _items.Clear();
        _drawsDistant.Clear();
        var stats = new RenderStats();
        float detailDistance = preset.DrawDistance * Math.Clamp(preset.DetailDistanceFraction, 0f, 1f);
        var renderers = _renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            Vector3 centre, reach, halfX = default, halfY = default, halfZ = default;
            float radius;
            var transform = r.Transform;
            var world = transform.WorldMatrix;
            var scale = transform.LossyScale;
            float maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (r.Mesh is { } mesh)
            {
                // The mesh's box through its world matrix: its centre and half-edges in world space.
                var b = mesh.LocalBounds;
                var half = b.Size * 0.5f;
                centre = Vector3.Transform(b.Center, world);
                radius = b.Size.Length() * 0.5f * maxScale;
                halfX = new Vector3(world.M11, world.M12, world.M13) * half.X;
                halfY = new Vector3(world.M21, world.M22, world.M23) * half.Y;
                halfZ = new Vector3(world.M31, world.M32, world.M33) * half.Z;
                reach = Vector3.Abs(halfX) + Vector3.Abs(halfY) + Vector3.Abs(halfZ);
            }
            else if (r.Shape != PrimitiveShape.None)
            {
                centre = world.Translation;
                radius = PrimitiveRadius * maxScale;
                reach = new Vector3(radius);
            }
            else continue;

            float centreDistance = Vector3.Distance(eye, centre);
            bool distant = r.Mesh is not null && r.LodMesh is not null && centreDistance > r.LodDistance;
            float distance = centreDistance - radius;
            if (distance > preset.DrawDistance || (r.IsDetail && distance > detailDistance))
            {
                stats.CulledByDistance++;
                continue;
            }
            // The sphere first (cheap), then the mesh's own box: a chunk of land is far flatter than its sphere.
            bool inView = _frustum.IntersectsSphere(centre, radius) && (r.Mesh is null || _frustum.IntersectsBox(centre, halfX, halfY, halfZ));
            // Land past the draw distance is not drawn at all, but the depth range reaches farther: the piece
            // before it keeps its skirt on that side, or sky shows under its far edge. Land out of view to a
            // side or behind a ridge hides that edge itself.
            if (r.SkirtNeighbours is not null && (inView || !_frustum.OnlyPastFar(centre, halfX, halfY, halfZ))) _drawsDistant[r] = distant;
            if (!inView)
            {
                stats.CulledByFrustum++;
                continue;
            }
            _items.Add(new DrawItem
            {
                Renderer = r,
                Mesh = distant ? r.LodMesh : r.Mesh,
                Distant = distant,
                World = world,
                Mirrored = scale.X * scale.Y * scale.Z < 0,
                Transparent = r.Material.Color.A < 255,
                Distance = centreDistance,
                BoxMin = centre - reach,
                BoxMax = centre + reach,
            });
        }
        // Out of sight too: what the land in front of it hides.
        int hidden = _horizon.HideBehindLand(CollectionsMarshal.AsSpan(_items), eye);
        if (hidden > 0)
        {
            _items.RemoveAll(s_hidden);
            stats.CulledByFrustum += hidden;
        }
        Stats = stats;
        // Once every piece has chosen its mesh: a side's skirt only where the piece across differs.
        var items = CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            item.Skirts = SkirtsNeeded(item.Renderer, item.Mesh, item.Distant);
        }
    }

    /// <summary>Sides of the mesh's skirt to draw, one bit each: all of them unless it has sides and neighbours.</summary>
    private int SkirtsNeeded(MeshRenderer r, MeshData? mesh, bool distant)
    {
        if (mesh?.SkirtSides is not { } sides || r.SkirtNeighbours is not { } across) return AllSkirts;
        int mask = 0;
        for (int k = 0; k < sides.Length; k++)
        {
            // A neighbour that is not drawn at all this frame (switched off, or past the draw distance) is treated as differing.
            if (k >= across.Length || across[k] is not { } other || !_drawsDistant.TryGetValue(other, out bool theirs) || theirs != distant)
                mask |= 1 << k;
        }
        return mask;
    }

    /// <summary>
    /// The index ranges that draw the mesh's surface and the skirt sides in <paramref name="mask"/>,
    /// sides that lie next to each other in one range; hands each to <paramref name="draw"/> when
    /// given and returns how many indices that is.
    /// </summary>
    internal static int SkirtRuns(MeshData mesh, int mask, RangeSink? draw)
    {
        if (mesh.SkirtSides is not { } sides || (mask & AllSkirts) == AllSkirts)
        {
            draw?.Invoke(0, mesh.Indices.Length);
            return mesh.Indices.Length;
        }
        int runStart = 0, runEnd = mesh.SkirtStart, total = 0;
        for (int k = 0; k < sides.Length; k++)
        {
            if ((mask & 1 << k) == 0) continue;
            int from = sides[k], to = k + 1 < sides.Length ? sides[k + 1] : mesh.Indices.Length;
            if (from != runEnd)
            {
                draw?.Invoke(runStart, runEnd - runStart);
                total += runEnd - runStart;
                runStart = from;
            }
            runEnd = to;
        }
        draw?.Invoke(runStart, runEnd - runStart);
        return total + runEnd - runStart;
    }

    internal delegate void RangeSink(int firstIndex, int count);

    private static readonly Predicate<DrawItem> s_hidden = static item => item.Hidden;

    private const int AllSkirts = 0xF;

    private static readonly Comparison<DrawItem> s_drawOrder = DrawItem.CompareDrawOrder;

    /// <summary>
    /// Opaque first, then detail while the triangle budget lasts (the solid pass sorts the list);
    /// then, in a second call, the see-through surfaces.
    /// </summary>
    private void Submit(QualityPreset preset, bool transparent)
    {
        // Stats is a struct behind a property, so the counts build up in a copy that must be
        // written back at the end.
        var stats = Stats;
        // The span looks straight into the list's storage, so sorting it reorders _items itself,
        // and nothing may be added to or removed from the list while it is in use.
        var items = CollectionsMarshal.AsSpan(_items);
        if (!transparent) items.Sort(s_drawOrder);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Transparent != transparent) continue;
            // The check comes before the draw, so one detail mesh may overshoot: with a budget of
            // 1000 and 990 used, a mesh of 50 still goes out and the next detail is skipped. Other
            // items are drawn whatever the total.
            if (item.Renderer.IsDetail && stats.Triangles >= preset.TriangleBudget)
            {
                stats.DetailOverBudget++;
                continue;
            }
            stats.Triangles += DrawOne(in item);
            stats.Drawn++;
        }
        Stats = stats;
    }

    private int DrawOne(in DrawItem item)
    {
        var r = item.Renderer;
        var material = r.Material;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        if (item.Mesh is { } data)
        {
            var gpu = _meshes.Get(data, _frame, MeshCache.PlacedAt(r, item.World));
            if (gpu is null) return 0;
            // The mirror into raylib's space flips the turn of every triangle once more.
            switch (gpu.Winding)
            {
                case FaceWinding.AlongNormals:
                    Rlgl.EnableBackfaceCulling();
                    Rlgl.SetCullFace(item.Mirrored ? CullBack : CullFront);
                    break;
                case FaceWinding.AgainstNormals:
                    Rlgl.EnableBackfaceCulling();
                    Rlgl.SetCullFace(item.Mirrored ? CullFront : CullBack);
                    break;
                default:
                    Rlgl.DisableBackfaceCulling();
                    break;
            }
            BindSurface(material, gpu.Winding == FaceWinding.Unknown);
            BindMesh(gpu.Mesh, RenderSpace.MeshModel(MeshCache.Unplaced(item.World, gpu.PlacedAt)));
            if (gpu.Mesh.Indices == null)
            {
                Rlgl.DrawVertexArray(0, gpu.Mesh.VertexCount);
                return gpu.TriangleCount;
            }
            return SkirtRuns(data, item.Skirts, _drawRange) / 3;
        }
        if (!_meshes.TryGetPrimitive(r.Shape, out var mesh, out var local)) return 0;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(item.Mirrored ? CullFront : CullBack);
        // A plane is one-sided in raylib; from below it would vanish, so draw both sides.
        if (r.Shape == PrimitiveShape.Plane) Rlgl.DisableBackfaceCulling();
        BindSurface(material, r.Shape == PrimitiveShape.Plane);
        BindMesh(mesh, RenderSpace.PrimitiveModel(local, item.World));
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
        return mesh.TriangleCount;
    }

    /// <summary>
    /// The material's texture on the albedo map and the program that samples it, or the plain white
    /// texture and the program that samples nothing.
    /// </summary>
    private void BindSurface(Engine.Rendering.Material material, bool twoSided)
    {
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        bool textured = material.Texture is not null;
        albedo.Texture = material.Texture is { } texture ? _textures.Get(texture, _frame) : _white;
        _material.Shader = _shader.Use(textured, material.Emission, material.Unlit, twoSided, material.TextureScale, material.TextureOffset);
    }

    /// <summary>
    /// Raylib's own mesh set-up with the material this pass has set up, less its unbinding: it lets go
    /// of the program and the texture after every mesh, and a software driver then works its whole
    /// state out again for the next one. Here they stay bound until <see cref="EndMeshes"/>.
    /// </summary>
    private void BindMesh(Mesh mesh, Matrix4x4 model)
    {
        var shader = _material.Shader;
        var locs = shader.Locs;
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        if (shader.Id != _boundProgram)
        {
            _boundProgram = shader.Id;
            Rlgl.EnableShader(shader.Id);
        }
        if (albedo.Texture.Id != _boundTexture)
        {
            _boundTexture = albedo.Texture.Id;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(albedo.Texture.Id);
        }
        var c = albedo.Color;
        var tint = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        int diffuse = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse != -1) Rlgl.SetUniform(diffuse, &tint, (int)ShaderUniformDataType.Vec4, 1);
        int modelLoc = locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLoc != -1) Rlgl.SetUniformMatrix(modelLoc, model);
        int normalLoc = locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLoc != -1) Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        var modelView = Raymath.MatrixMultiply(model, _passView);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, _passProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
    }

    /// <summary>A range of the bound mesh's indices.</summary>
    private static void DrawRange(int firstIndex, int count) => Rlgl.DrawVertexArrayElements(firstIndex, count, null);

    /// <summary>Before the first mesh of the view: the camera as BeginMode3D set it.</summary>
    private void BeginMeshes()
    {
        _passView = Rlgl.GetMatrixModelview();
        _passProjection = Rlgl.GetMatrixProjection();
        _boundProgram = 0;
        _boundTexture = 0;
    }

    /// <summary>Lets go of what the meshes bound, so raylib's own drawing finds the state it expects.</summary>
    private void EndMeshes()
    {
        if (_boundTexture != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _boundProgram = 0;
        _boundTexture = 0;
    }
}
