namespace Cragline.Game.Audio;

/// <summary>One subtitle of a briefing: its text and the clip seconds its words are spoken in.</summary>
public sealed record SubtitleLine(float Start, float End, string Text);
