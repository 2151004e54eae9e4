using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Vehicles;

/// <summary>
/// The speed readout: "72 km/h" and a dial filled by the share of the top speed. Its panel shows
/// while the component is enabled (the level switches it on once the player drives).
/// </summary>
public sealed class DashboardDisplay : Behaviour
{
    public const int MaxShownKmh = 300;

    private static readonly string[] s_texts = BuildTexts();
    private int _shown = -1;

    /// <summary>The car shown; the car tagged "Player" while none is set.</summary>
    public CarController? Target { get; set; }

    public SceneObject? Panel { get; set; }
    public Label? SpeedLabel { get; set; }
    public Image? Dial { get; set; }

    public static string SpeedText(int kmh) => s_texts[Math.Clamp(kmh, 0, MaxShownKmh)];

    protected internal override void OnEnable()
    {
        Panel?.SetActive(true);
        _shown = -1;
        Refresh();
    }

    protected internal override void OnDisable() => Panel?.SetActive(false);

    protected internal override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var car = Target ?? Vehicles.PlayerCar;
        float kmh = car?.SpeedKmh ?? 0f;
        int whole = Math.Clamp((int)MathF.Round(kmh), 0, MaxShownKmh);
        if (whole != _shown && SpeedLabel is { } label)
        {
            label.Text = s_texts[whole];
            _shown = whole;
        }
        if (Dial is { } dial) dial.FillAmount = car is null ? 0f : kmh / MathF.Max(car.Stats.TopSpeedKmh, 1f);
    }

    private static string[] BuildTexts()
    {
        var texts = new string[MaxShownKmh + 1];
        for (int i = 0; i <= MaxShownKmh; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " km/h";
        return texts;
    }
}
