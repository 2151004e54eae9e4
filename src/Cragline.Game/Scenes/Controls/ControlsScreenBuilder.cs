/*
 * Lays out the key-binding table in fixed canvas units and wires its buttons to one
 * ControlsScreen. Build puts that component on the card, then walks three action lists, and Row
 * turns each action into a caption and three slot buttons. The buttons collect in one shared list,
 * which becomes the screen's Slots at the end, together with the status line and the reset button.
 * A running y places the rows, so list lengths and size constants must fit together.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Controls;

namespace Cragline.Game.Scenes.Controls;

/// <summary>
/// The controls table, shared by the menu's settings and the level's: driving on the left, on
/// foot and the actions of every moment on the right, each row with its key, second key and pad
/// control; under it the status line, the prompt of the device in use and "Reset to defaults".
/// </summary>
public static class ControlsScreenBuilder
{
    public const float Width = 940;

    /// <summary>Height of the table and its footer from <c>top</c>.</summary>
    public const float Height = 460;

    /// <summary>
    /// Two columns of 440 leave a 20-unit gap in the 900-wide table. A row fills its column
    /// exactly: 160 for the name, three boxes of 90 and two gaps of 5.
    /// </summary>
    private const float ColumnWidth = 440;
    private const float NameWidth = 160;
    private const float BoxWidth = 90;
    private const float BoxGap = 5;
    /// <summary>
    /// Distance from one row's top to the next; with boxes 30 high, 5 units stay free between rows.
    /// </summary>
    private const float Pitch = 35;
    private const float BoxHeight = 30;
    private const float TextSize = Style.SmallSize - 2;

    private static readonly ButtonLook SlotLook = new(Style.TealDeep, Style.Text, Style.TealLight, TextSize);

    /// <summary>
    /// List order is row order, top to bottom. Seven rows from y 28 end at 268, inside the column's
    /// 340.
    /// </summary>
    private static readonly InputAction[] Driving =
    [
        InputAction.Accelerate, InputAction.BrakeReverse, InputAction.SteerLeft, InputAction.SteerRight,
        InputAction.Handbrake, InputAction.Reset, InputAction.Horn,
    ];

    private static readonly InputAction[] OnFoot =
        [InputAction.WalkForward, InputAction.WalkBack, InputAction.WalkLeft, InputAction.WalkRight, InputAction.Run];

    /// <summary>
    /// These rows come last in the right column, at y 270 and 305, and end at 335. The footer
    /// starts at 352, so one more action here or in OnFoot would run into it.
    /// </summary>
    private static readonly InputAction[] Everywhere = [InputAction.Fire1, InputAction.Pause];

    /// <summary>Builds the table into <paramref name="card"/> (at least <see cref="Width"/> wide) from <paramref name="top"/> down.</summary>
    public static ControlsScreen Build(SceneObject card, float top)
    {
        var screen = card.AddComponent<ControlsScreen>();
        var slots = new List<BindingSlotButton>();
        var table = Ui.Group(card, "Table", Box.Top(top, Width - 40, Height));
        var left = Ui.Group(table, "Driving", Box.TopLeft(0, 0, ColumnWidth, Height - 120));
        var right = Ui.Group(table, "OnFoot", Box.TopRight(0, 0, ColumnWidth, Height - 120));

        Heading(left, "DRIVING", 0);
        float y = 28;
        foreach (var action in Driving) { Row(left, screen, action, y, slots); y += Pitch; }

        Heading(right, "ON FOOT", 0);
        y = 28;
        foreach (var action in OnFoot) { Row(right, screen, action, y, slots); y += Pitch; }
        // Takes a row's place and height without slot buttons, so it adds nothing to the slots
        // list.
        var board = Ui.Group(right, "Board", Box.TopLeft(0, y, ColumnWidth, BoxHeight));
        Ui.Text(board, "Name", "Board", Box.Left(0, 0, NameWidth, BoxHeight), TextSize, Style.Text, TextAlign.Left);
        Ui.Text(board, "How", "no key: walk into a glowing ring", Box.Left(NameWidth, 0, ColumnWidth - NameWidth, BoxHeight),
            TextSize - 2, Style.TextMuted, TextAlign.Left);
        y += Pitch + 4;

        Heading(right, "EVERYWHERE", y, columns: false);
        y += 28;
        foreach (var action in Everywhere) { Row(right, screen, action, y, slots); y += Pitch; }

        // Gives 352: status at 352, hint at 382 and the 46-high button at 414, which ends exactly
        // at Height, 460.
        float footer = Height - 108;
        screen.Status = Ui.Text(table, "Status", "", Box.TopLeft(0, footer, Width - 40, 28), TextSize, Style.TextMuted, TextAlign.Left);
        var hint = Ui.Text(table, "Hint", "", Box.TopLeft(0, footer + 30, Width - 40, 26), TextSize - 2, Style.Sand, TextAlign.Left);
        table.AddComponent(new DevicePrompt
        {
            Text = hint,
            Keyboard = "Click a box (or choose it with the arrows and Enter), then press the new key. Esc goes back.",
            Gamepad = "Choose a box with the D-pad and press A, then the new button. B goes back.",
        });
        var reset = Ui.Button(table, "ResetToDefaults", "Reset to defaults", Box.TopLeft(0, footer + 62, 280, 46), Style.Accent with { FontSize = 26 });
        reset.Call(screen.ResetToDefaults);
        // Copied only after the last Row call, since a slot added to the list later would not
        // reach the screen. The order is driving, on foot, everywhere, with key, second key and
        // pad within each row.
        screen.Slots = [.. slots];
        return screen;
    }

    /// <summary>
    /// Column titles use the same x steps as the boxes in Row (160, 255, 350), so both must change
    /// together.
    /// </summary>
    private static void Heading(SceneObject column, string title, float y, bool columns = true)
    {
        Ui.Text(column, title.Replace(' ', '_'), title, Box.TopLeft(0, y, NameWidth, 26), TextSize, Style.Orange, TextAlign.Left);
        if (!columns) return;
        string[] heads = ["KEY", "2ND KEY", "PAD"];
        for (int i = 0; i < heads.Length; i++)
            Ui.Text(column, "Column" + i, heads[i], Box.TopLeft(NameWidth + i * (BoxWidth + BoxGap), y, BoxWidth, 26), TextSize - 4, Style.TextMuted);
    }

    private static void Row(SceneObject column, ControlsScreen screen, InputAction action, float y, List<BindingSlotButton> slots)
    {
        var row = Ui.Group(column, action.ToString(), Box.TopLeft(0, y, ColumnWidth, BoxHeight));
        Ui.Text(row, "Name", ActionNames.Of(action), Box.Left(0, 0, NameWidth - 6, BoxHeight), TextSize, Style.Text, TextAlign.Left);
        BindingSlot[] kinds = [BindingSlot.Key, BindingSlot.AltKey, BindingSlot.Pad];
        for (int i = 0; i < kinds.Length; i++)
        {
            var button = Ui.Button(row, kinds[i].ToString(), "", Box.Left(NameWidth + i * (BoxWidth + BoxGap), 0, BoxWidth, BoxHeight), SlotLook);
            // The button starts with an empty caption, and its label is handed to the slot. The
            // lookup needs a child named "Text" that has a Label; without it the build fails here
            // on a null reference.
            var slot = button.Owner.AddComponent(new BindingSlotButton
            {
                Screen = screen, Action = action, Slot = kinds[i], Caption = button.Owner.Find("Text")!.GetComponent<Label>()!,
            });
            // Decided once, while building. A fixed slot is still wired and listed like the
            // others, and is only made non-interactable and dimmed.
            if (InputBindings.IsFixed(action, kinds[i]))
            {
                // Esc always pauses: shown, never changed.
                button.Interactable = false;
                button.Owner.GetComponent<Image>()!.Color = Style.Night.WithAlpha(160);
                slot.Caption.Color = Style.TextMuted;
            }
            button.Call(slot.Listen);
            slots.Add(slot);
        }
    }
}
