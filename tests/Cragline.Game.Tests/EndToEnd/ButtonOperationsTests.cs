/*
 * Checks that ButtonOperations.Calls can tell which menu operation, and which word, a button's
 * click handler leads to. Each case names a way of wiring, an operation, an optional word and the
 * expected answer; Wired builds the button and the theory compares. The test itself never clicks
 * the button.
 */
using Cragline.Engine.Ui;
using Cragline.Game.Autopilot;
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>The autopilot recognises a button by the operation it is wired to, however the scene wires it.</summary>
public sealed class ButtonOperationsTests
{
    private const string Menu = nameof(MainMenu_Cragline);

    /// <summary>
    /// A null word asks about the operation alone. The " LEVEL3 " case requires that letter case
    /// and surrounding spaces do not matter.
    /// </summary>
    public static TheoryData<string, string, string?, bool> Cases => new()
    {
        { "group", nameof(MainMenu_Cragline.ModeOne), null, true },
        { "group", nameof(MainMenu_Cragline.ModeTwo), null, false },
        { "constant", nameof(MainMenu_Cragline.MenuSelection), "level3", true },
        { "constant", nameof(MainMenu_Cragline.MenuSelection), " LEVEL3 ", true },
        { "constant", nameof(MainMenu_Cragline.MenuSelection), "level4", false },
        { "captured", nameof(MainMenu_Cragline.MenuSelection), "play", true },
        { "captured", nameof(MainMenu_Cragline.MenuSelection), "setting", false },
        { "loop", nameof(MainMenu_Cragline.MenuSelection), "level2", true },
        { "two calls", nameof(MainMenu_Cragline.Start_Loading), null, true },
        { "two calls", nameof(MainMenu_Cragline.Selection), null, true },
        { "two calls", nameof(MainMenu_Cragline.ModeOne), null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_button_is_found_by_its_operation_and_word(string wiring, string operation, string? word, bool expected)
    {
        var button = Wired(wiring, new MainMenu_Cragline());

        Assert.Equal(expected, ButtonOperations.Calls(button, Menu, operation, word));
    }

    /// <summary>
    /// The names here must match those in Cases; a name without a branch gives a button with no
    /// handler.
    /// </summary>
    private static Button Wired(string wiring, MainMenu_Cragline menu)
    {
        var button = new Button();
        switch (wiring)
        {
            case "group":
                // A method group: the delegate points straight at ModeOne, with no lambda between.
                button.OnClick(menu.ModeOne);
                break;
            case "constant":
                button.OnClick(() => menu.MenuSelection("level3"));
                break;
            case "captured":
                button.OnClick(Word(menu, "play"));
                break;
            case "loop":
                for (int n = 1; n <= 2; n++)
                {
                    // Declared inside the loop, so the lambda keeps this pass's own "level2".
                    // Capturing n instead would read 3 once the loop had ended.
                    string word = "level" + n;
                    if (n == 2) button.OnClick(() => menu.MenuSelection(word));
                }
                break;
            case "two calls":
                // One handler with two calls: both must be found, whichever comes first.
                button.OnClick(() =>
                {
                    menu.Selection();
                    menu.Start_Loading();
                });
                break;
        }
        return button;
    }

    /// <summary>
    /// The word reaches the lambda as a captured parameter, so it is held in the closure and is not
    /// a constant in the lambda's body.
    /// </summary>
    private static Action Word(MainMenu_Cragline menu, string word) => () => menu.MenuSelection(word);
}
