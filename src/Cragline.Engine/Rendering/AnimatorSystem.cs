namespace Cragline.Engine.Rendering;

/// <summary>Advances every animator of the scene once per frame, after the sequences.</summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _animators = new();

    internal void Register(Animator a) => _animators.Add(a);
    internal void Unregister(Animator a) => _animators.Remove(a);
    internal void Clear() => _animators.Clear();

    internal void Advance(float dt)
    {
        for (int i = 0; i < _animators.Count; i++) _animators[i].Advance(dt);
    }
}
