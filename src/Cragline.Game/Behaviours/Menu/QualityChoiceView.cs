using Cragline.Engine.Core;
using Cragline.Game.Flow;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>Lights the graphics button of the quality level in force (none for level 1, which no button sets).</summary>
public sealed class QualityChoiceView : Behaviour
{
    /// <summary>Highlights of the low, medium and high buttons.</summary>
    public SceneObject[] Highlights = [];

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh() => ChoiceHighlights.Light(Highlights, Quality.Level switch
    {
        GraphicsSetting.Low => 0,
        GraphicsSetting.Medium => 1,
        GraphicsSetting.High => 2,
        _ => -1,
    });
}
