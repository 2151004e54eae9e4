using Cragline.Engine.Core;

namespace Cragline.Game.Menu;

/// <summary>
/// The menu scene's controller, on the menu's root object. Its class-wide fields carry the
/// player's choices from the menu into a level and back; they are not saved.
/// </summary>
public sealed partial class MainMenu_Cragline : Behaviour
{
    private const int FreeCoinsReward = 1000;

    /// <summary>The live menu; the level and character screens show the menu's message panels through it.</summary>
    public static MainMenu_Cragline? Instance;

    /// <summary>The chosen level, 1 to 5; 0 until one is chosen in this run.</summary>
    public static int levelNo;

    /// <summary>The vehicle shown in the garage, 1 to 5.</summary>
    public static int carNumber;

    /// <summary>0 none chosen yet, 1 level mode, 2 the second mode.</summary>
    public static int mode;

    /// <summary>Coins paid by the free-coins ad; never changed.</summary>
    public static int score = FreeCoinsReward;

    // Declared with the menu but read by nothing.
    public static int soundNo;
    public static int musicNo;
    public static int controlNo;
    public static bool isNext;

    /// <summary>Start-of-run values; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        levelNo = 0;
        carNumber = 0;
        mode = 0;
        score = FreeCoinsReward;
        soundNo = 0;
        musicNo = 0;
        controlNo = 0;
        isNext = false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
