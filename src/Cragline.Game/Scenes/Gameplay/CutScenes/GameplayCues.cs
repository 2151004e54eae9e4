using Cragline.Engine.Core;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// What cut-scenes may ask of the level as they play: hold the player's vehicle still for the
/// camera, start its engine again as control returns, and put up the congratulations.
/// </summary>
internal sealed class GameplayCues
{
    private readonly Gameplay_Cragline _level;
    private readonly SceneObject _congratulations;

    public GameplayCues(Gameplay_Cragline level, SceneObject congratulations)
    {
        _level = level;
        _congratulations = congratulations;
        HoldVehicle = _level.Stop;
        StartEngine = _level.StartEnginePlayer;
        Congratulate = () => _congratulations.SetActive(true);
    }

    public Action HoldVehicle { get; }
    public Action StartEngine { get; }
    public Action Congratulate { get; }
}
