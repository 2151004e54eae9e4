using Cragline.Engine.Audio;
using Cragline.Engine.Core;

namespace Cragline.Game.Audio;

/// <summary>
/// Plays its clips in a shuffled order: no clip twice until every clip has played, then a new
/// round. Scene events and buttons call <see cref="PlayRandomNonRepeating"/>.
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    public AudioSource audioSource = null!;
    public AudioClip[] soundClips = [];

    /// <summary>Clips not yet played in this round, by index into <see cref="soundClips"/>.</summary>
    public List<int> remainingIndices = new();

    protected override void OnStart() => ResetSoundOrder();

    public void ResetSoundOrder()
    {
        remainingIndices.Clear();
        for (int i = 0; i < soundClips.Length; i++) remainingIndices.Add(i);
    }

    public void PlayRandomNonRepeating()
    {
        if (remainingIndices.Count == 0) ResetSoundOrder();
        // No clips at all: nothing to play.
        if (remainingIndices.Count == 0) return;
        int p = Random.Range(0, remainingIndices.Count);
        int i = remainingIndices[p];
        audioSource.Clip = soundClips[i];
        audioSource.Play();
        remainingIndices.RemoveAt(p);
    }
}
