/*
 * Builds the sound bank twice to time it, then writes each clip of the first bank to the given
 * folder as a mono 16-bit WAV file and lists its length.
 */
using System.Diagnostics;
using Cragline.Engine.Audio;
using Cragline.Game.Audio;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundExport <output folder>");
    return 2;
}

var folder = Directory.CreateDirectory(args[0]).FullName;

// The first bank pays for JIT; the second shows what a warm run costs.
var watch = Stopwatch.StartNew();
var bank = new SoundBank();
var cold = watch.Elapsed.TotalMilliseconds;
watch.Restart();
_ = new SoundBank();
var warm = watch.Elapsed.TotalMilliseconds;
Console.WriteLine($"bank built in {cold:F0} ms cold, {warm:F0} ms warm");

foreach (var clip in bank.All)
{
    var path = Path.Combine(folder, clip.Name.Replace("synth/", "", StringComparison.Ordinal) + ".wav");
    WriteWav(path, clip);
    Console.WriteLine($"{Path.GetFileName(path),-18} {clip.Length,7:F3} s");
}
return 0;

static void WriteWav(string path, AudioClip clip)
{
    var samples = clip.Samples ?? throw new InvalidOperationException($"{clip.Name} has no samples");
    using var writer = new BinaryWriter(File.Create(path));
    // Two bytes per sample. The RIFF size below leaves out its own first 8 bytes of the 44-byte
    // header, hence 36: 100 samples give 200 and 236.
    int dataBytes = samples.Length * 2;
    writer.Write("RIFF"u8);
    writer.Write(36 + dataBytes);
    writer.Write("WAVEfmt "u8);
    writer.Write(16);
    writer.Write((short)1);
    writer.Write((short)1);
    writer.Write(clip.SampleRate);
    writer.Write(clip.SampleRate * 2);
    writer.Write((short)2);
    writer.Write((short)16);
    writer.Write("data"u8);
    writer.Write(dataBytes);
    // Clamping comes before scaling so that loud samples flatten instead of overflowing the cast:
    // 1.2 becomes 32767 and -1 becomes -32767.
    foreach (var s in samples)
        writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
}
