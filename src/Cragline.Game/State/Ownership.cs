using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>Records and reads what the player owns. Purchases and ad unlocks write the same keys.</summary>
public static class Ownership
{
    /// <summary>Vehicle 1 is always owned; the others only when their key holds exactly 1.</summary>
    public static bool OwnsVehicle(IPrefsStore prefs, int vehicle) =>
        vehicle == 1 || (vehicle is >= PrefsKeys.FirstVehicleWithKey and <= PrefsKeys.LastVehicle
                         && prefs.GetInt(PrefsKeys.VehicleOwned(vehicle)) == 1);

    /// <summary>Character 1 is always owned; the others only when their key holds exactly 1.</summary>
    public static bool OwnsCharacter(IPrefsStore prefs, int character) =>
        character == 1 || (character is >= PrefsKeys.FirstCharacterWithKey and <= PrefsKeys.LastCharacter
                           && prefs.GetInt(PrefsKeys.CharacterOwned(character)) == 1);

    public static void GrantVehicle(IPrefsStore prefs, int vehicle) =>
        prefs.SetInt(PrefsKeys.VehicleOwned(vehicle), 1);

    /// <summary>The ownership key first, then the text key the on-foot character reads, in one commit.</summary>
    public static void GrantCharacter(IPrefsStore prefs, int character) =>
        prefs.InTransaction(p =>
        {
            p.SetInt(PrefsKeys.CharacterOwned(character), 1);
            p.SetString(PrefsKeys.CharacterText(character), PrefsKeys.CharacterTextValue(character));
        });
}
