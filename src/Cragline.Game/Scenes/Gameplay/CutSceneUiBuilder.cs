using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// What shows over the opening fly-over: the level's title card, the skip button and the two
/// sky buttons. It goes when play begins.
/// </summary>
internal static class CutSceneUiBuilder
{
    public const int SortOrder = 3;

    public static SceneObject Build(Scene scene, ResourcesProject resources, SceneObject[] levelRoots, string[] names)
    {
        var canvas = Ui.Canvas(scene, "CutSceneUi", SortOrder);

        // Over the first seconds of the fly-over only, so the level itself gets the screen after.
        var card = Ui.Panel(canvas, "TitleCard", Box.Center(0, -40, 940, 250), Style.Scrim, Style.PanelCorner);
        var title = Ui.Text(card, "Title", "LEVEL 1", Box.Top(14, 900, 100), Style.TitleSize, Style.Sand);
        title.Shadow = true;
        var name = Ui.Text(card, "Name", "", Box.Top(116, 900, 52), Style.SubtitleSize, Style.Orange);
        name.Shadow = true;
        Ui.Text(card, "Goal", "Take a vehicle, drive every gate, park before the clock runs out",
            Box.Top(182, 900, 40), Style.BodySize, Style.Text);
        card.AddComponent(new LevelTitleCard { Levels = levelRoots, Names = names, Title = title, Name = name });
        card.AddComponent(new TimedHide { Seconds = 6f });

        HudWidgets.IconTextButton(canvas, "Skip", "play", "SKIP", Box.At(1, 1, -40, -130, 220, 76), Style.Primary, resources.Skip);
        Ui.Button(canvas, "Day", "DAY", Box.TopRight(HudBuilder.Margin + 144, 24, 132, 56), Style.Accent, resources.Day);
        Ui.Button(canvas, "Rain", "RAIN", Box.TopRight(HudBuilder.Margin, 24, 132, 56), Style.Secondary, resources.Rain);
        return canvas;
    }
}
