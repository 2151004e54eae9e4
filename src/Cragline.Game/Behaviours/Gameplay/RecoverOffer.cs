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

    protected override void OnDisable() => Offer.SetActive(false);

    protected override void OnUpdate()
    {
        var car = Vehicles.PlayerCar;
        Offer.SetActive(car is { IsDriving: true } && car.StuckSeconds >= AfterSeconds);
    }

    /// <summary>The offer's button.</summary>
    public void Recover() => Vehicles.PlayerCar?.Recover();
}
