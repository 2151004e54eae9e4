using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Autopilot;

/// <summary>
/// What the novice reads off the driving screen, by the HUD's own labels and marks: nothing of
/// the route, the gates or the vehicle's position. The host lays the screen out before it looks,
/// as a drawn frame would be.
/// </summary>
internal sealed class NoviceEyes
{
    private const string Driving = "CanvasMain/VehicleComponents";

    private readonly Runtime _runtime;
    private Scene? _scene;
    private UiRect? _marker;
    private Label? _metres;
    private Label? _speed;
    private SceneObject? _turnAround;
    private SceneObject? _offer;

    public NoviceEyes(Runtime runtime) => _runtime = runtime;

    public NoviceSight Look(double now)
    {
        var scene = _runtime.Scenes.ActiveScene;
        if (scene != _scene) Find(scene);
        _runtime.Ui.Layout();
        var ui = _runtime.Ui;
        float w = MathF.Max(ui.CanvasWidth, 1f), h = MathF.Max(ui.CanvasHeight, 1f);
        bool shown = _marker is { } marker && marker.Owner.ActiveInHierarchy;
        float across = 0f, down = 0.5f;
        if (shown)
        {
            var at = _marker!.AnchoredPosition;
            across = Math.Clamp((at.X - w * 0.5f) / (w * 0.5f), -1f, 1f);
            down = Math.Clamp(at.Y / h, 0f, 1f);
        }
        return new NoviceSight(now, shown, across, down, Number(_metres), Number(_speed),
            _turnAround is { ActiveInHierarchy: true }, _offer is { ActiveInHierarchy: true });
    }

    private void Find(Scene? scene)
    {
        _scene = scene;
        _marker = null;
        _metres = _speed = null;
        _turnAround = _offer = null;
        if (scene is null) return;
        _marker = scene.Find(Driving + "/Guide/Marker")?.GetComponent<UiRect>();
        _metres = scene.Find(Driving + "/Guide/Marker/Distance")?.GetComponent<Label>();
        _speed = scene.Find(Driving + "/Dashboard/Speed")?.GetComponent<Label>();
        _turnAround = scene.Find(Driving + "/TurnAround");
        _offer = scene.Find(Driving + "/RecoverOffer");
    }

    /// <summary>The number a label starts with ("127 m", "46 km/h"); 0 when it shows none.</summary>
    private static int Number(Label? label)
    {
        var text = label?.Text;
        if (string.IsNullOrEmpty(text)) return 0;
        int end = 0;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return end > 0 && int.TryParse(text.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }
}
