using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const string FreeLabel = "Free $";

    // Display models of vehicles 1 to 5.
    public SceneObject car1 = null!;
    public SceneObject car2 = null!;
    public SceneObject car3 = null!;
    public SceneObject car4 = null!;
    public SceneObject car5 = null!;

    /// <summary>Information panel of each vehicle; entry n-1 belongs to vehicle n.</summary>
    public SceneObject[] Specification = [];

    /// <summary>Price or status text of the shown vehicle.</summary>
    public Label CoinsCars = null!;

    /// <summary>Active only while an owned vehicle is shown.</summary>
    public SceneObject StartBtn = null!;

    /// <summary>The buy-with-coins button.</summary>
    public SceneObject purchase1 = null!;

    /// <summary>The unlock-by-ad button.</summary>
    public SceneObject UnlockwithAD = null!;

    /// <summary>The lock icon of a vehicle not yet owned.</summary>
    public SceneObject lockpng = null!;

    /// <summary>Entry 0: the text of an owned vehicle; entry 1: the text of a locked one.</summary>
    public SceneObject[] Lock_UnlockText = [];

    /// <summary>The arrows. Stepping activates them; nothing deactivates them.</summary>
    public SceneObject left = null!;
    public SceneObject right = null!;

    /// <summary>Played on every arrow press.</summary>
    public ParticleEffect ParticleCar = null!;

    private SceneObject[] Cars => [car1, car2, car3, car4, car5];

    /// <summary>From the home panel into the garage.</summary>
    public void Garage()
    {
        Hide(HomePanel);
        Show(GaragePanel);
    }

    /// <summary>
    /// Shows vehicle <see cref="carNumber"/>: its model and information panel, and either its
    /// owned state or its price and the ways to get it. Ownership is read afresh every time.
    /// </summary>
    public void SelectCar()
    {
        int n = carNumber;
        if (n is < 1 or > PrefsKeys.LastVehicle) return;
        ShowOnlyModel(n);
        for (int i = 0; i < Specification.Length; i++) Specification[i].SetActive(i == n - 1);

        bool owned = Ownership.OwnsVehicle(Prefs, n);
        CoinsCars.Text = !owned ? VehiclePrices.Label(n) : n == 1 ? FreeLabel : PurchasedLabel;
        StartBtn.SetActive(owned);
        purchase1.SetActive(!owned);
        UnlockwithAD.SetActive(!owned);
        lockpng.SetActive(!owned);
        Lock_UnlockText[0].SetActive(owned);
        Lock_UnlockText[1].SetActive(!owned);
    }

    /// <summary>The next-vehicle arrow; forward from vehicle 5 comes round to vehicle 1.</summary>
    public void CarNumberIncrease()
    {
        ParticleCar.Play();
        if (carNumber is >= 1 and <= PrefsKeys.LastVehicle)
        {
            left.SetActive(true);
            carNumber++;
        }
        if (carNumber is >= 1 and <= PrefsKeys.LastVehicle) ShowOnlyModel(carNumber);
        if (carNumber == PrefsKeys.LastVehicle + 1) carNumber = 1;
        SelectCar();
    }

    /// <summary>The previous-vehicle arrow; back from vehicle 1 comes round to vehicle 5.</summary>
    public void CarNumberDecrease()
    {
        ParticleCar.Play();
        if (carNumber is >= 1 and <= PrefsKeys.LastVehicle + 1)
        {
            right.SetActive(true);
            carNumber--;
        }
        if (carNumber == 0) carNumber = PrefsKeys.LastVehicle;
        SelectCar();
    }

    /// <summary>Vehicle 1 always reads as owned.</summary>
    public void Vehciele_1stText()
    {
        if (carNumber != 1) return;
        Lock_UnlockText[0].SetActive(true);
        Lock_UnlockText[1].SetActive(false);
    }

    private void ShowOnlyModel(int n)
    {
        var cars = Cars;
        for (int i = 0; i < cars.Length; i++) cars[i].SetActive(i == n - 1);
    }
}
