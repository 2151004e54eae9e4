using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Content;

public sealed partial class RequiredObjects
{
    private const float SwitchDelay = 0.01f;
    private const float VoiceOverVolume = 0.5f;

    // The voice-over starts with the level but stays silent under the cut-scene.
    private void ShowCutScene()
    {
        if (ResourcesProject.Instance?.GPSound is { } voice) voice.Volume = 0f;
        cutscene?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Counted on the cut-scene's own timeline: sped up, it ends when its pictures do.
        timr -= Time.DeltaTime * CutScenePlayer.PaceUnder(cutscene);
        if (timr > 0f) return;

        Schedule(Req, SwitchDelay);
        Schedule(NonThing, SwitchDelay);
        Log.Info("TimeKhtm");
        cutscene?.SetActive(false);
        // Counted once per level; the two switches above still run.
        Enabled = false;
    }

    /// <summary>Shows what play needs, then lets the voice-over be heard.</summary>
    public void Req()
    {
        foreach (var obj in required) obj.SetActive(true);
        if (ResourcesProject.Instance?.GPSound is { } voice) voice.Volume = VoiceOverVolume;
    }

    /// <summary>Hides what only the cut-scene needed.</summary>
    public void NonThing()
    {
        foreach (var obj in nonrequired) obj.SetActive(false);
    }
}
