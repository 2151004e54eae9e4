using System.Numerics;

namespace Cragline.Game.Scenes.World;

/// <summary>A danger placed in the world.</summary>
/// <param name="Along">Metres along the road.</param>
/// <param name="Centre">World X, Z of the failure box's centre.</param>
/// <param name="Yaw">The road's direction there; the box's local Z runs along the road.</param>
/// <param name="Road">World height of the road beside it.</param>
/// <param name="Floor">Bottom of the drop, basin or sand.</param>
/// <param name="Surface">Water level (the floor for dry dangers).</param>
public sealed record DangerSite(DangerPlan Plan, float Along, Vector2 Centre, float Yaw, float Road, float Floor, float Surface)
{
    /// <summary>The failure box: from under the floor to a little above the road, so going over the edge counts.</summary>
    public FailZone Zone
    {
        get
        {
            // Cliff floors are rough, up to a few metres under the nominal floor.
            float bottom = Floor - (Plan.Kind == FailZoneKind.CliffEdge ? 4f : 1f);
            float top = Plan.Kind switch
            {
                FailZoneKind.Water => Surface + 0.6f,
                FailZoneKind.CliffEdge => Road + 1.5f,
                _ => Floor + 1.2f,
            };
            return new FailZone(Plan.Kind, new Vector3(Centre.X, (bottom + top) * 0.5f, Centre.Y),
                new Vector3(Plan.Width, top - bottom, Plan.Length), Yaw);
        }
    }
}
