using Cragline.Engine.Core;

namespace Cragline.Engine.Rendering;

/// <summary>A named animation: something that poses an object for a time since the clip began.</summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float duration, bool loop)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    public abstract void Sample(SceneObject target, float time);
}
