/*
 * Lists the level plans in playing order, which LevelLayouts.Of relies on when it indexes by
 * number minus one.
 */
namespace Cragline.Game.Scenes.World;

/// <summary>The five levels in order.</summary>
public static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> All { get; } =
        [new RedCanyon(), new DuneSea(), new SaltFlats(), new RockslidePass(), new SummitRidge()];
}
