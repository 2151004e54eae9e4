using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Menu;

/// <summary>Shows the highlight of one choice out of several and hides the others.</summary>
internal static class ChoiceHighlights
{
    /// <param name="chosen">Position of the lit choice; outside the list lights none.</param>
    public static void Light(SceneObject[] highlights, int chosen)
    {
        for (int i = 0; i < highlights.Length; i++) highlights[i].SetActive(i == chosen);
    }
}
