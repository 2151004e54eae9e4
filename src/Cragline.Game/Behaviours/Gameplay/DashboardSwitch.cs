using Cragline.Engine.Core;
using Cragline.Game.Level;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Switches the dashboard on through the level controller whenever the driving view comes up.</summary>
public sealed class DashboardSwitch : Behaviour
{
    public Gameplay_Cragline Level = null!;

    protected override void OnEnable() => Level.EnableDashboardDisplay();
}
