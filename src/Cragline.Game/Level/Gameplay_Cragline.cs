using Cragline.Engine.Core;

namespace Cragline.Game.Level;

/// <summary>The gameplay scene's level controller. Publishes itself at creation.</summary>
public sealed partial class Gameplay_Cragline : Behaviour
{
    private const int FirstCompletionReward = 2000;

    /// <summary>The live controller of the loaded gameplay scene.</summary>
    public static Gameplay_Cragline? Instance;

    /// <summary>Coins paid for the first completion of a level in level mode; never changed.</summary>
    public static int score = FirstCompletionReward;

    /// <summary>Full-screen cover shown before the level is left or reloaded.</summary>
    public SceneObject LoadingPanel = null!;

    /// <summary>Start-of-run values; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        score = FirstCompletionReward;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
