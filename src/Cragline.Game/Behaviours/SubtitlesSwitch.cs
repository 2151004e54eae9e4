using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Behaviours;

/// <summary>
/// The "Subtitles" switch of the settings panels: each press turns the briefing subtitles on or
/// off, saved at once, and the caption says which it is now.
/// </summary>
public sealed class SubtitlesSwitch : Behaviour
{
    public const string OnText = "ON";
    public const string OffText = "OFF";

    public Label State = null!;

    protected override void OnEnable() => Show();

    public void Toggle()
    {
        SubtitlesSetting.Set(Prefs, !SubtitlesSetting.IsOn(Prefs));
        Show();
    }

    private void Show() => State.Text = SubtitlesSetting.IsOn(Prefs) ? OnText : OffText;
}
