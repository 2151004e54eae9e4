using System.Globalization;

namespace Cragline.Game.State;

/// <summary>
/// Names of the player's saved keys. Keys compare exactly: "control" and "Controls" are two keys.
/// Ownership keys are numbered one below the item: vehicle n is "car"+(n-1), character n is
/// "Character"+(n-1) with its text key "CharacterText"+(n-1). Vehicle 1 and character 1 are
/// always owned and have no key.
/// </summary>
public static class PrefsKeys
{
    public const string Coins = "coins";
    public const string Levels = "levels";
    public const string Controls = "Controls";
    public const string Control = "control";

    /// <summary>1 when the player has switched the briefing subtitles off; anything else shows them.</summary>
    public const string SubtitlesOff = "subtitlesOff";

    /// <summary>The player's keys and pad buttons, one line of text (see <see cref="SavedBindings"/>).</summary>
    public const string KeyBindings = "KeyBindings";

    /// <summary>Read by the menu and a spinner; the game itself never writes them.</summary>
    public const string Sound = "sound";
    public const string LevelNo = "LevelNo";

    public const int FirstVehicleWithKey = 2;
    public const int LastVehicle = 5;
    public const int FirstCharacterWithKey = 2;
    public const int LastCharacter = 4;

    /// <summary>"car1" for vehicle 2 up to "car4" for vehicle 5.</summary>
    public static string VehicleOwned(int vehicle) =>
        "car" + Digit(vehicle, FirstVehicleWithKey, LastVehicle, nameof(vehicle));

    /// <summary>"Character1" for character 2 up to "Character3" for character 4.</summary>
    public static string CharacterOwned(int character) =>
        "Character" + Digit(character, FirstCharacterWithKey, LastCharacter, nameof(character));

    /// <summary>"CharacterText1" for character 2 up to "CharacterText3" for character 4.</summary>
    public static string CharacterText(int character) =>
        "CharacterText" + Digit(character, FirstCharacterWithKey, LastCharacter, nameof(character));

    /// <summary>What the text key holds once the character is owned: the digit of its own name.</summary>
    public static string CharacterTextValue(int character) =>
        Digit(character, FirstCharacterWithKey, LastCharacter, nameof(character));

    private static string Digit(int item, int first, int last, string name)
    {
        if (item < first || item > last)
            throw new ArgumentOutOfRangeException(name, item, $"Only items {first} to {last} have an ownership key.");
        return (item - 1).ToString(CultureInfo.InvariantCulture);
    }
}
