/*
 * Checks how ButtonFinder.Calls matches a button against a type, an operation and an optional
 * word. A row names a wiring, the test builds that button with Call on a fresh menu, and the
 * answer is compared with the expected one.
 */
using Cragline.Engine.Ui;
using Cragline.Game.Autopilot;
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>The autopilot knows a button by the operation and command word its record names.</summary>
public sealed class ButtonFinderTests
{
    private const string Menu = nameof(MainMenu_Cragline);

    /// <summary>
    /// The rows fix the rules: type and operation must both match, a null word accepts any word,
    /// case and outer spaces are ignored, and either of two chained calls counts.
    /// </summary>
    public static TheoryData<string, string, string, string?, bool> Cases => new()
    {
        { "mode one", Menu, nameof(MainMenu_Cragline.ModeOne), null, true },
        { "mode one", Menu, nameof(MainMenu_Cragline.ModeTwo), null, false },
        { "mode one", nameof(LevelLockUnlock), nameof(MainMenu_Cragline.ModeOne), null, false },
        { "word", Menu, nameof(MainMenu_Cragline.MenuSelection), "level3", true },
        { "word", Menu, nameof(MainMenu_Cragline.MenuSelection), " LEVEL3 ", true },
        { "word", Menu, nameof(MainMenu_Cragline.MenuSelection), "level4", false },
        { "word", Menu, nameof(MainMenu_Cragline.MenuSelection), null, true },
        { "two calls", Menu, nameof(MainMenu_Cragline.Selection), null, true },
        { "two calls", Menu, nameof(MainMenu_Cragline.Start_Loading), null, true },
        { "two calls", Menu, nameof(MainMenu_Cragline.MenuSelection), "play", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_button_is_found_by_its_recorded_operation_and_word(string wiring, string type, string operation, string? word, bool expected)
    {
        var menu = new MainMenu_Cragline();
        var button = new Button();
        // A wiring name without a case here leaves the button with no calls, so a new name in the
        // rows needs its own case.
        switch (wiring)
        {
            case "mode one": button.Call(menu.ModeOne); break;
            case "word": button.Call(menu.MenuSelection, "level3"); break;
            case "two calls": button.Call(menu.Selection).Call(menu.Start_Loading); break;
        }

        Assert.Equal(expected, ButtonFinder.Calls(button, type, operation, word));
    }
}
