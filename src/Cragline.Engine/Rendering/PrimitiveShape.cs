/*
 * Names the built-in shapes; None, used by terrain chunks, is the zero value.
 */
namespace Cragline.Engine.Rendering;

public enum PrimitiveShape { None, Cube, Sphere, Cylinder, Cone, Plane }
