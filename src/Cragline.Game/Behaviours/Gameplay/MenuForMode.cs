using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The level's own menu buttons in the level mode, the free ride's in every other mode: the two
/// sets share their places on the bar and the panels, and only one is ever shown. The free ride's
/// badge reads FREE RIDE rather than a level number.
/// </summary>
public sealed class MenuForMode : Behaviour
{
    private const int LevelMode = 1;

    public SceneObject[] LevelModeButtons = [];
    public SceneObject[] FreeRideButtons = [];

    /// <summary>The level badge's caption and number.</summary>
    public Label? BadgeCaption;
    public SceneObject? BadgeNumber;

    public static bool IsFreeRide => MainMenu_Cragline.mode != LevelMode;

    protected override void OnCreate()
    {
        bool freeRide = IsFreeRide;
        foreach (var obj in LevelModeButtons) obj.SetActive(!freeRide);
        foreach (var obj in FreeRideButtons) obj.SetActive(freeRide);
        if (!freeRide) return;
        if (BadgeCaption is not null)
        {
            BadgeCaption.Text = "FREE RIDE";
            BadgeCaption.Owner.GetComponent<UiRect>()!.SizeDelta = new System.Numerics.Vector2(136, 40);
        }
        BadgeNumber?.SetActive(false);
    }
}
