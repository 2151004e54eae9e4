using Cragline.Engine.Core;

namespace Cragline.Game.Audio;

/// <summary>
/// Moves and turns its object at steady rates: first the move, then the turn, each frame, so a
/// turning object moving along its own axes flies a circle (a bird riding a thermal). With
/// <see cref="ignoreTimescale"/> it follows real time and keeps going while game time stands still.
/// </summary>
#pragma warning disable CS8981 // Lower case on purpose; the warning is only that a future keyword might clash.
public sealed class rotation : Behaviour
#pragma warning restore CS8981
{
    public Vector3andSpace moveUnitsPerSecond = new();
    public Vector3andSpace rotateDegreesPerSecond = new();
    public bool ignoreTimescale;

    /// <summary>Real time at the previous frame.</summary>
    public float m_LastRealTime;

    protected override void OnStart() => m_LastRealTime = (float)Time.RealTime;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (ignoreTimescale)
        {
            float now = (float)Time.RealTime;
            dt = now - m_LastRealTime;
            m_LastRealTime = now;
        }
        Transform.Translate(moveUnitsPerSecond.value * dt, moveUnitsPerSecond.space);
        Transform.Rotate(rotateDegreesPerSecond.value * dt, rotateDegreesPerSecond.space);
    }
}
