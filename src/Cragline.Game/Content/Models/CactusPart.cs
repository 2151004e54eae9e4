using System.Numerics;

namespace Cragline.Game.Content.Models;

/// <summary>One chunk of a cactus: where its centre sits in the whole plant, and how to draw it.</summary>
internal sealed record CactusPart(Vector3 Center, Action<MeshBuilder> Add);
