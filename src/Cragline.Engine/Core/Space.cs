namespace Cragline.Engine.Core;

/// <summary>The axes a move or turn is measured in: the object's own, or the world's.</summary>
public enum Space { Self, World }
