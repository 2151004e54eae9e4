using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The in-level settings panel, its two volume sliders, and the controls and display screens it opens.</summary>
internal sealed record SettingsPanel(SceneObject Panel, Slider Music, Slider Sound, SceneObject Controls, SceneObject Display);
