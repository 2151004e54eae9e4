/*
 * Checks how AudioSettingsManager ties two sliders to two audio sources, and that it does nothing
 * but log when a reference is missing. StartSettings builds the scene with volumes and slider
 * values that differ from full, so a test can tell what the manager wrote from what it left alone.
 * Tests then run one frame and move the sliders as a player would.
 */
using Cragline.Engine.Audio;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Audio;

public sealed class AudioSettingsManagerTests : GameTest
{
    /// <summary>
    /// Used both to announce the expected error and to find it in the log, so it must match the
    /// manager's text exactly.
    /// </summary>
    private const string MissingLine = "AudioSettingsManager is missing references! Please assign all fields in the Inspector.";

    private AudioSource _music = null!;
    private AudioSource _effects = null!;
    private Slider _musicSlider = null!;
    private Slider _effectsSlider = null!;

    /// <param name="missing">The reference left out: none, or one of the four fields; "destroyed" destroys the effects source's object.</param>
    private void StartSettings(string missing = "none") =>
        Start(0, Frame, 0, scene =>
        {
            var root = scene.CreateRoot("Settings");
            _music = root.CreateChild("Music").AddComponent(new AudioSource { Volume = 0.4f });
            _effects = root.CreateChild("Effects").AddComponent(new AudioSource { Volume = 0.3f });
            _musicSlider = root.CreateChild("MusicSlider").AddComponent(new Slider());
            _effectsSlider = root.CreateChild("EffectsSlider").AddComponent(new Slider());
            // The sliders begin at 0.5 and the sources at 0.4 and 0.3, so a 1 seen later can only
            // have been set after this.
            _musicSlider.SetValueWithoutNotify(0.5f);
            _effectsSlider.SetValueWithoutNotify(0.5f);
            root.AddComponent(new AudioSettingsManager
            {
                musicSource = missing == "musicSource" ? null! : _music,
                sfxSource = missing == "sfxSource" ? null! : _effects,
                musicSlider = missing == "musicSlider" ? null! : _musicSlider,
                sfxSlider = missing == "sfxSlider" ? null! : _effectsSlider,
            });
            // The field still holds a C# reference here, but its object is destroyed. The manager
            // has to treat that as missing, just like null.
            if (missing == "destroyed") _effects.Owner.Destroy();
        });

    [Fact]
    public void The_first_frame_starts_both_full_and_each_slider_moves_its_own_source()
    {
        StartSettings();
        Driver.Frame();
        Assert.Equal((1f, 1f, 1f, 1f), (_music.Volume, _effects.Volume, _musicSlider.Value, _effectsSlider.Value));

        // Moving one slider at a time and comparing both volumes would expose crossed wiring.
        _musicSlider.Value = 0.25f;
        Assert.Equal((0.25f, 1f), (_music.Volume, _effects.Volume));
        _effectsSlider.Value = 0.6f;
        Assert.Equal((0.25f, 0.6f), (_music.Volume, _effects.Volume));
    }

    [Theory]
    [InlineData("musicSource")]
    [InlineData("sfxSource")]
    [InlineData("musicSlider")]
    [InlineData("sfxSlider")]
    [InlineData("destroyed")]
    public void A_missing_reference_logs_the_error_and_wires_nothing(string missing)
    {
        // Announced before the scene starts, so the error is expected whether it is logged at
        // start or in the first frame.
        ExpectError(MissingLine);
        StartSettings(missing);
        Driver.Frame();

        Assert.Single(Services.Log.Lines, l => l.Level == LogLevel.Error && l.Text == MissingLine);
        Assert.Empty(_musicSlider.Listeners);
        Assert.Empty(_effectsSlider.Listeners);
        _musicSlider.Value = 0.1f;
        // The volume is still the one from the setup although the slider moved, and the other
        // slider was not raised to 1, so the manager stopped before changing either.
        Assert.Equal(0.4f, _music.Volume);
        Assert.Equal(0.5f, _effectsSlider.Value);
    }
}
