namespace Cragline.Engine.Audio;

/// <summary>
/// A sound by asset name (a file under assets/, resolved by the host) or by samples made in code.
/// Length is known up front so headless runs can tell when a clip has finished.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float length, string? assetPath, float[]? samples, int sampleRate)
    {
        Name = name;
        Length = length;
        AssetPath = assetPath;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float Length { get; }
    public string? AssetPath { get; }
    public float[]? Samples { get; }
    public int SampleRate { get; }

    public static AudioClip FromAsset(string name, string assetPath, float length) =>
        new(name, length, assetPath, null, 0);

    /// <summary>Mono samples in -1..1.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate) =>
        new(name, samples.Length / (float)sampleRate, null, samples, sampleRate);

    public override string ToString() => Name;
}
