using Cragline.Engine.Vehicles;

namespace Cragline.Game.Autopilot;

/// <summary>At the wheel as a novice: the menus, the walk and the boarding are the autopilot's; the driving is all the novice's.</summary>
public sealed partial class AutopilotPlayer
{
    private NoviceDriver? _novice;

    /// <summary>Times the novice pressed the reset key.</summary>
    public int NoviceResets => _novice?.Resets ?? 0;

    private void StartNovice(CarController car)
    {
        _car = car;
        _novice = new NoviceDriver(new NoviceEyes(_runtime));
        SetPhase(AutopilotPhase.Driving);
    }

    private void NoviceFrame()
    {
        if (_car is not { } car || _novice is not { } novice)
        {
            SetPhase(AutopilotPhase.Boarding);
            return;
        }
        // The phase is only reported; the novice goes by the screen alone (no marker, hands off).
        SetPhase(IsHeld(car) ? AutopilotPhase.Held : AutopilotPhase.Driving);
        _pointer.Rest(_runtime);
        novice.Frame(_keys, _runtime.Clock.Time, _runtime.Clock.DeltaTime);
    }
}
