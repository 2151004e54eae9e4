using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>Words the unlock offer for the level it is about: the one chosen when it comes up.</summary>
public sealed class LockedLevelOffer : Behaviour
{
    public Label Heading = null!;
    public Label Body = null!;

    protected override void OnEnable()
    {
        int level = MainMenu_Cragline.levelNo;
        string n = level.ToString(CultureInfo.InvariantCulture);
        Heading.Text = "LEVEL " + n + " IS LOCKED";
        Body.Text = level > 1
            ? "Finish level " + (level - 1).ToString(CultureInfo.InvariantCulture)
              + " to open it for good, or watch a short ad to play it on this visit."
            : "Watch a short ad to play it on this visit.";
    }
}
