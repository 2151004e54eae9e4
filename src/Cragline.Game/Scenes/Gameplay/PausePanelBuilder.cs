/*
 * Builds the pause panel and, as a child of its scrim, the question that guards quitting. Resume,
 * Restart and Menu call straight into the level, while the quit button only shows the question,
 * whose own buttons quit or hide it again. Both objects start hidden and are returned together:
 * the scene hands the panel to the level and the question to its key handling.
 */
using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The pause panel: resume, start the level again, go back to the menu, or quit the game after
/// a question over the panel (Esc answers "stay").
/// </summary>
internal static class PausePanelBuilder
{
    public static (SceneObject Panel, SceneObject QuitQuestion) Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "PausePanel", "PAUSED", 500, 500, "pause");
        Ui.Button(card, "Resume", "RESUME", Box.Top(100, 380, 84), Style.Primary, level.Resume);
        HudWidgets.IconTextButton(card, "Restart", "restart", "RESTART", Box.Top(200, 380, 64), Style.Secondary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.Top(278, 380, 64), Style.Secondary, level.Menu);

        // The question comes before the quit button because the button's handler is the Show
        // method of the PanelSwitch added in there; without that component the build fails at the
        // button.
        var question = QuitQuestion(scrim);
        HudWidgets.IconTextButton(card, "QuitGame", "close", "Quit game", Box.Top(356, 380, 64), Style.Danger,
            question.GetComponent<PanelSwitch>()!.Show);

        var hint = Ui.Text(card, "Hint", "", Box.Top(440, 440, 30), Style.SmallSize - 2, Style.Sand);
        card.AddComponent(new DevicePrompt { Text = hint, Keyboard = "{Pause} to resume" });
        return (scrim, question);
    }

    /// <summary>"Quit the game?" over the pause panel; it goes away with the pause panel too.</summary>
    private static SceneObject QuitQuestion(SceneObject pause)
    {
        // As a child of the pause scrim it can be seen only while that scrim is active, but its
        // own active flag outlives the parent being hidden, hence the CloseOnOpen on the scrim
        // below.
        var question = Ui.Panel(pause, "QuitQuestion", Box.Fill(), Style.Scrim).Hidden();
        var stay = question.AddComponent<PanelSwitch>();
        var quit = question.AddComponent<QuitGame>();
        var card = Ui.Card(question, "Card", Box.Center(0, 0, 520, 280));
        Ui.Text(card, "Heading", "QUIT THE GAME?", Box.Top(26, 480, 52), Style.SubtitleSize, Style.Sand).Shadow = true;
        Ui.Text(card, "Body", "Your coins and progress are already saved.", Box.Top(90, 480, 32), Style.SmallSize, Style.TextMuted);
        Ui.Button(card, "Quit", "QUIT", Box.At(0.5f, 0, -120, 156, 210, 72), Style.Danger, quit.Quit);
        Ui.Button(card, "Stay", "STAY", Box.At(0.5f, 0, 120, 156, 210, 72), Style.Confirm, stay.Hide);
        pause.AddComponent(new CloseOnOpen { Screens = [question] });
        return question;
    }
}
