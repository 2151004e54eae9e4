using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Starts looping animations (wing beats, rotors) whenever its object comes on.</summary>
public sealed class PlayAnimations : Behaviour
{
    public Animator[] Animators = [];
    public string[] States = [];

    protected override void OnEnable()
    {
        for (int i = 0; i < Animators.Length; i++) Animators[i].Play(States[i]);
    }
}
