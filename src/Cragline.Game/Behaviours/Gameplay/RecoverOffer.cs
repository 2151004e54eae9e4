using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Offers to put the vehicle back on the road once the player has been on the pedals for a few
/// seconds without getting anywhere (or the vehicle lies on its side); pressing it does what R does.
/// </summary>
public sealed class RecoverOffer : Behaviour
{
    public SceneObject Offer = null!;

    /// <summary>Seconds going nowhere before the offer shows.</summary>
    public float AfterSeconds = 3.5f;

    /// <summary>Once up, the offer stays until the vehicle has got this far from where it came up.</summary>
    public float HeadwayMetres = 3f;

    // Up until the car moves or is put back: letting go of the gas to reach for the mouse
    // (or lifting the finger off the on-screen pedal) must not take it away.
    private bool _up;
    private Vector3 _upAt;

    protected override void OnDisable()
    {
        _up = false;
        Offer.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var car = Vehicles.PlayerCar;
        if (car is not { IsDriving: true, Body: { } body })
        {
            _up = false;
        }
        else
        {
            var at = body.Owner.Transform.Position;
            if (car.StuckSeconds >= AfterSeconds)
            {
                if (!_up) _upAt = at;
                _up = true;
            }
            else if (_up && Vector3.DistanceSquared(at, _upAt) > HeadwayMetres * HeadwayMetres)
            {
                _up = false;
            }
        }
        Offer.SetActive(_up);
    }

    /// <summary>The offer's button.</summary>
    public void Recover()
    {
        _up = false;
        Vehicles.PlayerCar?.Recover();
    }
}
