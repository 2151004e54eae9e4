using Cragline.Engine.Audio;

namespace Cragline.Game.Audio;

/// <summary>
/// The spoken level briefings: one clip per language and level. Languages use the profile
/// screen's numbering (1 English, 2 Arabic, 3 Portuguese, 4 Turkish, 5 Hindi); levels run 1 to 5.
/// Each clip is made once and shared, so the same request always gives the same instance.
/// </summary>
public static partial class VoiceOverCatalog
{
    public const int LanguageCount = 5;
    public const int LevelCount = 5;

    private static readonly VoiceOverCatalogEntry[] s_entries = Entries();
    private static readonly AudioClip[] s_clips = MakeClips();
    private static readonly Dictionary<AudioClip, SubtitleLine[]> s_lines = MakeLines();

    /// <summary>
    /// The briefing of <paramref name="level"/> in <paramref name="language"/>.
    /// A language outside 1..5 falls back to English (1); a level below 1 gives level 1 and a
    /// level above 5 gives level 5, as progress past the last level reads as level 5.
    /// Callers that must stay silent for an unknown language check <see cref="IsLanguage"/> first.
    /// </summary>
    public static AudioClip Clip(int language, int level) =>
        s_clips[Index(IsLanguage(language) ? language : 1, Math.Clamp(level, 1, LevelCount))];

    /// <summary>The language's sample played on the profile screen: its level 1 briefing.</summary>
    public static AudioClip Sample(int language) => Clip(language, 1);

    /// <summary>The five briefings of one language, level 1 first; a fresh array for a scene's clip list.</summary>
    public static AudioClip[] Clips(int language)
    {
        var clips = new AudioClip[LevelCount];
        for (int level = 1; level <= LevelCount; level++) clips[level - 1] = Clip(language, level);
        return clips;
    }

    /// <summary>
    /// The subtitle lines of a briefing clip, first line first; empty for any other clip. The words
    /// of the briefing run from the first line's start to the last line's end.
    /// </summary>
    public static IReadOnlyList<SubtitleLine> Lines(AudioClip? clip) =>
        clip is not null && s_lines.TryGetValue(clip, out var lines) ? lines : [];

    public static bool IsLanguage(int language) => language is >= 1 and <= LanguageCount;

    private static int Index(int language, int level) => (language - 1) * LevelCount + (level - 1);

    private static AudioClip[] MakeClips()
    {
        var entries = s_entries;
        var clips = new AudioClip[entries.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            var entry = entries[i];
            var name = Path.ChangeExtension(entry.AssetPath, null);
            clips[i] = AudioClip.FromAsset(name, entry.AssetPath, entry.Length);
        }
        return clips;
    }

    private static Dictionary<AudioClip, SubtitleLine[]> MakeLines()
    {
        var lines = new Dictionary<AudioClip, SubtitleLine[]>(s_clips.Length);
        for (int i = 0; i < s_clips.Length; i++) lines.Add(s_clips[i], s_entries[i].Lines);
        return lines;
    }
}
