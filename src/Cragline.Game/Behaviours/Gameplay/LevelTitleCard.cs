using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.Gameplay;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>Names the level being shown on the opening's title card; outside the level mode it is a free ride.</summary>
public sealed class LevelTitleCard : Behaviour
{
    public SceneObject[] Levels = [];
    public string[] Names = [];
    public Label Title = null!;
    public Label Name = null!;

    protected override void OnEnable()
    {
        int index = ShownLevel.Index(Levels);
        Title.Text = MainMenu_Cragline.mode == 1
            ? "LEVEL " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "FREE RIDE";
        Name.Text = index < Names.Length ? Names[index].ToUpperInvariant() : "";
    }
}
