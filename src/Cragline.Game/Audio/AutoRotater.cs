using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Audio;

/// <summary>
/// Spins its object about its own axes, in degrees per second of game time. With
/// <see cref="krnahai"/> set it can open with a whirl that winds down: 1500 degrees a second,
/// then 800, 400 and a stop at 10, 12 and 14 seconds.
/// </summary>
public sealed class AutoRotater : Behaviour
{
    public float xspeed;
    public float yspeed;
    public float zspeed;

    /// <summary>Allows the wind-down whirl on the first frame.</summary>
    public bool krnahai;

    // The whirl greets a fresh start: it plays while the chosen level is still level 1, which
    // is where every run of the game begins.
    protected override void OnStart()
    {
        if (!krnahai || MainMenu_Cragline.levelNo != 1) return;
        yspeed = 1500f;
        Schedule(InvokeSpeed1, 10f);
        Schedule(InvokeSpeed2, 12f);
        Schedule(InvokeSpeed3, 14f);
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt == 0f) return;
        Transform.Rotate(new Vector3(xspeed * dt, yspeed * dt, zspeed * dt));
    }

    public void InvokeSpeed1() => yspeed = 800f;

    public void InvokeSpeed2() => yspeed = 400f;

    public void InvokeSpeed3() => yspeed = 0f;
}
