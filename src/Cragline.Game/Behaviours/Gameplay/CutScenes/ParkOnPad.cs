using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Content;

namespace Cragline.Game.Behaviours.Gameplay.CutScenes;

/// <summary>
/// On a parking cut-scene: as it begins, the player's vehicle (held still by then) glides the last
/// metre or two onto the middle of the pad and squares up with it, nose whichever way it came in,
/// so the camera's circuit shows it parked rather than stopped beside the lines.
/// </summary>
public sealed class ParkOnPad : Behaviour
{
    private SceneObject? _vehicle;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private Vector3 _toPosition;
    private Quaternion _toRotation;
    private float _time;

    /// <summary>The pad: its position is the middle of the spot, its forward runs along it.</summary>
    public Transform Pad = null!;

    public float Seconds = 0.8f;

    protected override void OnEnable()
    {
        _time = 0f;
        _vehicle = PlayerCollisionSystem.Instance?.Player;
        if (_vehicle is null) return;
        var t = _vehicle.Transform;
        _fromPosition = t.Position;
        _fromRotation = t.Rotation;

        var ground = Runtime.Physics.Ground;
        float rideHeight = _fromPosition.Y - ground.HeightAt(_fromPosition.X, _fromPosition.Z);
        var centre = Pad.Position;
        _toPosition = new Vector3(centre.X, ground.HeightAt(centre.X, centre.Z) + rideHeight, centre.Z);

        // Along the pad, the way round nearer to how the vehicle already points.
        var padForward = Vector3.Transform(Vector3.UnitZ, Pad.Rotation);
        var heading = Vector3.Transform(Vector3.UnitZ, _fromRotation);
        bool reversed = padForward.X * heading.X + padForward.Z * heading.Z < 0f;
        float yaw = MathF.Atan2(padForward.X, padForward.Z) + (reversed ? MathF.PI : 0f);
        _toRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Move(0f);
    }

    protected override void OnUpdate()
    {
        if (_vehicle is null || _time >= Seconds) return;
        _time = MathF.Min(_time + Time.DeltaTime, Seconds);
        Move(_time / Seconds);
    }

    private void Move(float share)
    {
        float s = share * share * (3f - 2f * share);
        var t = _vehicle!.Transform;
        t.Position = Vector3.Lerp(_fromPosition, _toPosition, s);
        t.Rotation = Quaternion.Slerp(_fromRotation, _toRotation, s);
    }
}
