using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Menu;

/// <summary>Shows its object exactly while another one is hidden (an "owned" mark opposite a lock).</summary>
public sealed class ShowWhileHidden : Behaviour
{
    public SceneObject Watched = null!;

    /// <summary>What is shown; a separate object, since a hidden object gets no frames to come back on.</summary>
    public SceneObject Shown = null!;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh() => Shown.SetActive(!Watched.ActiveSelf);
}
