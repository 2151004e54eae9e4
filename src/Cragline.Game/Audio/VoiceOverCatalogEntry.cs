namespace Cragline.Game.Audio;

/// <summary>
/// One briefing clip: where the host finds it under assets/, how long it runs, and its subtitle
/// lines with where their words are in the clip.
/// </summary>
internal readonly record struct VoiceOverCatalogEntry(string AssetPath, float Length, SubtitleLine[] Lines);
