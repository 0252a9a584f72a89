using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The garage's showroom: one bike of the row at a time, arrows to step through them, the coin balance, and a buy button
/// with the price or a select button for an owned bike. Every step stores the shown bike as "SelectedBike".
/// </summary>
public sealed class BikeRotate : Component
{
    /// <summary>One showroom bike: its model, its stats, whether it is owned from the start, its price and its stats panel.</summary>
    public sealed class Bikes
    {
        public GameObject? playerCar;
        public float maxSpeed = 200f;
        public float maxHandling = 4f;
        public float maxBraking = 4f;
        public bool unlocked;
        public int price = 70000;
        public GameObject? bikeStats;
    }

    public List<Bikes> bikes = new();
    public int carIndex;
    public int currentBike;
    public Label? BikeNameUI;
    public GameObject? buyCarButton;
    public GameObject? selectCarButton;
    public GameObject? right, left;
    public GameObject? shortageCoins;

    public static BikeRotate? instance;

    public const string FirstCoinsPrefix = "Coins: ";
    public const string CoinsPrefix = "C o i n s:  ";

    private int LastBike => bikes.Count - 1;

    protected override void OnCreate()
    {
        instance = this;
        carIndex = 0;
        Need(BikeNameUI, nameof(BikeNameUI)).Text = FirstCoinsPrefix + Balance;
        currentBike = 0;
        ShowBike(0);
        SpawnCar();
    }

    protected override void OnFrame()
    {
        var back = Need(left, nameof(left));
        var forward = Need(right, nameof(right));
        if (currentBike == 0) back.SetActive(false);
        if (currentBike > 0)
        {
            back.SetActive(true);
            if (currentBike == LastBike)
            {
                forward.SetActive(false);
                return;
            }
        }
        forward.SetActive(true);
    }

    public void SpawnCar()
    {
        int i = carIndex;
        var bike = bikes[i];
        if (bike.price <= 0 || bike.unlocked) Prefs.SetInt(PrefKeys.Owned(i), 1);
        var buy = Need(buyCarButton, nameof(buyCarButton));
        var priceLabel = buy.GetComponentInChildren<Label>();
        if (Prefs.GetInt(PrefKeys.Owned(i), 0) == 1)
        {
            if (priceLabel is not null) priceLabel.Text = "";
            buy.SetActive(false);
            Need(selectCarButton, nameof(selectCarButton)).SetActive(true);
        }
        else
        {
            Need(selectCarButton, nameof(selectCarButton)).SetActive(false);
            buy.SetActive(true);
            if (priceLabel is not null) priceLabel.Text = bike.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void BuyCar()
    {
        int i = carIndex;
        int price = bikes[i].price;
        int balance = Prefs.GetInt(PrefKeys.Score, 0);
        if (balance < price)
        {
            Need(shortageCoins, nameof(shortageCoins)).SetActive(true);
            return;
        }
        Prefs.SetInt(PrefKeys.Score, balance - price);
        Prefs.SetInt(PrefKeys.Owned(i), 1);
        ActiveCurrentBike(i); // the label shows what is left, not the balance before the purchase
        SpawnCar();
    }

    /// <summary>Steps back to the previous bike (bound to the arrow that is hidden on the first bike).</summary>
    public void Right()
    {
        int k = currentBike;
        if (k <= 0) return;
        MenuClick.Play();
        currentBike = carIndex = k - 1;
        SetStats(k - 1, true);
        SetModel(k - 1, true);
        if (k - 1 > 0) SetStats(k - 2, false);
        SetModel(k, false);
        SetStats(k, false);
        AfterStep(k - 1);
    }

    /// <summary>Steps on to the next bike (bound to the arrow that is hidden on the last bike).</summary>
    public void Left()
    {
        int k = currentBike;
        if (k >= LastBike) return;
        MenuClick.Play();
        currentBike = carIndex = k + 1;
        SetStats(k + 1, true);
        SetModel(k + 1, true);
        SetStats(k, false);
        SetModel(k, false);
        if (k + 2 <= LastBike) SetStats(k + 2, false);
        AfterStep(k + 1);
    }

    public void ActiveCurrentBike(int current) => Need(BikeNameUI, nameof(BikeNameUI)).Text = CoinsPrefix + Balance;

    /// <summary>Takes the owned bike on display as the one to ride (the select button), so the ride never wears a bike browsed past.</summary>
    public void SelectCar()
    {
        if (Prefs.GetInt(PrefKeys.Owned(carIndex), 0) == 1) Prefs.SetInt(PrefKeys.SelectedBike, carIndex);
    }

    /// <summary>Puts bike <paramref name="k"/> alone on display: its model and stats panel shown, every other one hidden.</summary>
    public void ShowBike(int k)
    {
        for (int i = 0; i < bikes.Count; i++)
        {
            SetModel(i, i == k);
            SetStats(i, i == k);
        }
    }

    private void AfterStep(int shown)
    {
        ActiveCurrentBike(shown);
        Prefs.SetInt(PrefKeys.SelectedBike, shown);
        SpawnCar();
    }

    private void SetModel(int i, bool visible) => bikes[i].playerCar?.SetActive(visible);
    private void SetStats(int i, bool visible) => bikes[i].bikeStats?.SetActive(visible);

    private static string Balance => Prefs.GetInt(PrefKeys.Score, 0).ToString(CultureInfo.InvariantCulture);

    private static T Need<T>(T? reference, string name) where T : class => MissingSceneReference.Need(reference, nameof(BikeRotate), name);
}
