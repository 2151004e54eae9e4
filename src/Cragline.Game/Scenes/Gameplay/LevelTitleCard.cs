/*
 * Fills the title card's two labels whenever it is enabled, using the index that ShownLevel.Index
 * returns for Levels.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>Names the level being shown on the opening's title card.</summary>
public sealed class LevelTitleCard : Behaviour
{
    public SceneObject[] Levels = [];
    public string[] Names = [];
    public Label Title = null!;
    public Label Name = null!;

    protected override void OnEnable()
    {
        int index = ShownLevel.Index(Levels);
        Title.Text = "LEVEL " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A level beyond the end of Names shows a blank name instead of throwing.
        Name.Text = index < Names.Length ? Names[index].ToUpperInvariant() : "";
    }
}
