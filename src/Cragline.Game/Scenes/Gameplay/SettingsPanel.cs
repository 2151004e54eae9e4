using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The in-level settings panel and its two volume sliders.</summary>
internal sealed record SettingsPanel(SceneObject Panel, Slider Music, Slider Sound);
