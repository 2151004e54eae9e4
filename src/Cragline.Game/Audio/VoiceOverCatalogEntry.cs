namespace Cragline.Game.Audio;

/// <summary>One briefing clip: where the host finds it under assets/ and how long it speaks.</summary>
internal readonly record struct VoiceOverCatalogEntry(string AssetPath, float Length);
