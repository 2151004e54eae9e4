using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.State;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Shows the line of the briefing being spoken: while the voice-over plays its clip at a volume
/// above 0, the line whose words have started stays up until the next one starts (the last one a
/// moment past its words). Nothing shows when the player has switched subtitles off. The host
/// draws the text in the language's own script.
/// </summary>
internal sealed class BriefingSubtitles : Behaviour
{
    /// <summary>How long the last line stays after its words, so it can be finished reading.</summary>
    public const float LastLineHold = 0.8f;

    public AudioSource Voice = null!;
    public Label Line = null!;

    protected override void OnStart() => Refresh();

    // Late, after the frame's sound has moved on, so the line never lags the voice by a frame.
    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var text = SubtitlesSetting.IsOn(Prefs) ? Spoken(Voice) : null;
        if (text is null)
        {
            if (Line.Owner.ActiveSelf) Line.Owner.SetActive(false);
            return;
        }
        if (!ReferenceEquals(Line.Text, text)) Line.Text = text;
        if (!Line.Owner.ActiveSelf) Line.Owner.SetActive(true);
    }

    /// <summary>The line heard now from <paramref name="voice"/>, or null when none is.</summary>
    public static string? Spoken(AudioSource? voice)
    {
        if (voice is null || !voice.IsPlaying || voice.Volume <= 0f) return null;
        var lines = VoiceOverCatalog.Lines(voice.Clip);
        float t = voice.PlaybackTime;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines[i];
            if (t < line.Start) continue;
            bool last = i == lines.Count - 1;
            return !last || t < line.End + LastLineHold ? line.Text : null;
        }
        return null;
    }
}
