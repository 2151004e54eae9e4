/*
 * Pairs a time with the local pose that KeyframeClip blends.
 */
using System.Numerics;

namespace Cragline.Engine.Rendering;

public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation);
