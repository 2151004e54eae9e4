/*
 * Builds the profile screen and connects it to two components: a ProfileSelection that takes the
 * choices and a musicbyflag that holds the voice samples. Build creates both first, because the
 * buttons made afterwards bind directly to their methods. The helpers for flags and avatars return
 * their highlight markers in button order, and the age helper returns its label; Build hands these
 * to the ProfileSelection. Languages count from 1 while the arrays count from 0, and the flag
 * list, clips, setters and sample methods must all keep the same language order.
 */
using System.Globalization;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The profile (child 8): five flags that choose the language of the level briefings and play
/// its sample, four avatars, and the age. The screen starts from the run's last choice, since
/// nothing of the profile is saved but it is kept for the whole run; English on the first visit.
/// The screen's controller sits on an object of its own that comes on with the menu, so a level
/// knows the language even when the player never opened the profile.
/// </summary>
public static class ProfilePanelBuilder
{
    /// <summary>
    /// Five flags with gaps of 16 take 5 * 152 + 4 * 16 = 824, which fits the card's 880.
    /// </summary>
    private const float FlagWidth = 152;

    // Each language named in its own script.
    private static readonly (string Icon, string Name)[] s_flags =
        [("flag_en", "English"), ("flag_ar", "العربية"), ("flag_pt", "Português"), ("flag_tr", "Türkçe"), ("flag_hi", "हिन्दी")];

    /// <summary>The flag of each language, language 1 first.</summary>
    public static string[] FlagIcons => s_flags.Select(f => f.Icon).ToArray();

    /// <summary>
    /// One avatar button is made per colour, and its position here is the index passed on when it
    /// is picked.
    /// </summary>
    private static readonly ColorRgba[] s_avatarColors =
        [ColorRgba.Hex(0xC9A15A), ColorRgba.Hex(0x3F6FB5), ColorRgba.Hex(0xC23A30), ColorRgba.Hex(0x4F7F45)];

    public static void Build(MenuContext c)
    {
        var panel = c.Panels.Profile;
        var profile = c.Scene.CreateRoot("Profile").AddComponent<ProfileSelection>();
        panel.AddComponent<SoundOnWhenShown>();
        var samples = panel.AddComponent<musicbyflag>();
        samples.GPSound = panel.CreateChild("Sample").AddComponent(new AudioSource { Channel = AudioChannel.Voice });
        // The catalogue number is the language number, so it has to match the flag's place in
        // s_flags: English 1, Arabic 2, Portuguese 3, Turkish 4, Hindi 5.
        samples.EngClips = VoiceOverCatalog.Clips(1);
        samples.ArabicClips = VoiceOverCatalog.Clips(2);
        samples.PortugsClips = VoiceOverCatalog.Clips(3);
        samples.TurkeyClips = VoiceOverCatalog.Clips(4);
        samples.IndianClips = VoiceOverCatalog.Clips(5);

        Widgets.Dim(panel);
        var back = Widgets.Header(panel, "PROFILE");
        // Back is wired straight from this panel to home, without going through the menu's own
        // selection method.
        Wire.Hide(back, panel);
        Wire.Show(back, c.Panels.Home);

        // A missing instance or a number outside 1 to 5 falls back to 1, so the highlight test in
        // Flags matches exactly one flag. A stored 3 stays 3; a 0 becomes 1.
        int language = ProfileSelection.Instance is { flagCunt: >= 1 and <= 5 } last ? last.flagCunt : 1;
        profile.flagCunt = language;
        profile.CountryFlag_highLights = Flags(panel, profile, samples, language);
        profile.PlayerProfile_highLights = Avatars(panel, profile);
        profile.AgeText = Age(panel, profile);
    }

    private static SceneObject[] Flags(SceneObject panel, ProfileSelection profile, musicbyflag samples, int language)
    {
        var card = Widgets.Glass(panel, "Language", Box.Center(0, -118, 880, 236));
        Ui.Text(card, "Heading", "BRIEFING LANGUAGE", Box.TopLeft(28, 16, 500, 34), Style.BodySize, Style.Sand, TextAlign.Left);
        Ui.Text(card, "Hint", "The levels speak their briefings in this language. Tap a flag to hear it.",
            Box.TopLeft(28, 50, 820, 28), Style.SmallSize - 3, Style.TextMuted, TextAlign.Left);
        // Both lists are indexed by the flag's position, so entry k must belong to s_flags[k]. A
        // swapped entry would show one language and set or play another.
        Action[] setters = [profile.flagcunt_1, profile.flagcunt_2, profile.flagcunt_3, profile.flagcunt_4, profile.flagcunt_5];
        Action[] sounds = [samples.flag1, samples.flag2, samples.flag3, samples.flag4, samples.flag5];
        var highlights = new SceneObject[s_flags.Length];
        for (int k = 0; k < s_flags.Length; k++)
        {
            // Gives -336, -168, 0, 168 and 336. The 2 is the middle index of five flags and must
            // change if the number of flags does.
            float x = (k - 2) * (FlagWidth + 16);
            var button = Ui.Button(card, "Flag" + (k + 1).ToString(CultureInfo.InvariantCulture), "",
                Box.At(0.5f, 1, x, -22, FlagWidth, 126), Style.Ghost);
            button.Owner.Find("Text")!.Destroy();
            Ui.Icon(button.Owner, "Flag", s_flags[k].Icon, Box.Top(14, 96, 62), ColorRgba.White);
            Ui.Text(button.Owner, "Name", s_flags[k].Name, Box.Bottom(8, FlagWidth - 8, 34), Style.SmallSize, Style.Text);
            // This call takes the index from 0, while the numbered methods wired next count from
            // 1.
            button.Call(profile.FlagSelected_, k);
            button.Call(setters[k]);
            button.Call(sounds[k]);
            highlights[k] = Widgets.Highlight(button.Owner, "Chosen", Box.Fill(-5));
            // Language 3 lights index 2.
            highlights[k].SetActive(k == language - 1);
        }
        return highlights;
    }

    private static SceneObject[] Avatars(SceneObject panel, ProfileSelection profile)
    {
        var card = Widgets.Glass(panel, "Avatar", Box.Center(-150, 150, 560, 212));
        Ui.Text(card, "Heading", "AVATAR", Box.TopLeft(28, 16, 300, 34), Style.BodySize, Style.Sand, TextAlign.Left);
        var highlights = new SceneObject[s_avatarColors.Length];
        for (int k = 0; k < s_avatarColors.Length; k++)
        {
            var look = new ButtonLook(s_avatarColors[k], Style.Text, s_avatarColors[k].Scale(0.65f), Style.SmallSize);
            // Centres fall at -186, -62, 62 and 186, leaving 20 between buttons 104 wide. The 1.5
            // centres a row of four.
            var button = Widgets.IconButton(card, "Avatar" + (k + 1).ToString(CultureInfo.InvariantCulture), "person",
                Box.At(0.5f, 1, (k - 1.5f) * 124, -26, 104, 104), look);
            var face = button.Owner.GetComponent<Image>()!;
            // Half the button's 104, which makes it a circle.
            face.CornerRadius = 52;
            // The shine is a band, which would stand out past a round face.
            face.Gloss = false;
            button.Call(profile.ProfileSelected_, k);
            // The marker reaches 6 past the button, so its radius is 52 + 6 = 58 to stay
            // concentric.
            highlights[k] = Widgets.Highlight(button.Owner, "Chosen", Box.Fill(-6), 58);
        }
        return highlights;
    }

    private static Label Age(SceneObject panel, ProfileSelection profile)
    {
        var card = Widgets.Glass(panel, "Age", Box.Center(300, 150, 280, 212));
        Ui.Text(card, "Heading", "AGE", Box.TopLeft(28, 16, 200, 34), Style.BodySize, Style.Sand, TextAlign.Left);
        var sign = new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.HeadingSize + 10);
        var minus = Ui.Button(card, "Minus", "-", Box.At(0, 1, 24, -40, 68, 80), sign);
        minus.Call(profile.AgeDecrz);
        var plus = Ui.Button(card, "Plus", "+", Box.At(1, 1, -24, -40, 68, 80), sign);
        plus.Call(profile.AgeIncrz);
        // The text shows the age held when the menu is built. The label is returned so that the
        // ProfileSelection behind the plus and minus buttons has it at hand.
        return Ui.Text(card, "AgeText", ProfileSelection.Age.ToString(CultureInfo.InvariantCulture),
            Box.At(0.5f, 1, 0, -40, 110, 80), Style.TitleSize - 36, Style.Text);
    }
}
