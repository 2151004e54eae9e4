using Cragline.Engine.Core;

namespace Cragline.Game.Scenes;

/// <summary>The two messages an ad offer can show: no connection, no ad available.</summary>
public sealed record MessagePanels(SceneObject Internet, SceneObject AdNotAvailable);
