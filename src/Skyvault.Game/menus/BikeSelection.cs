using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>In the level scene: shows the chosen bike's look on the ride when the level starts.</summary>
public sealed class BikeSelection : Component
{
    /// <summary>The five visible parts of one bike's look.</summary>
    public sealed class BikeSelect
    {
        public GameObject? BikeBody, BikeFrontFolk, BikeRearFolk, BikeFrontWheel, BikeRearWheel;

        public IEnumerable<GameObject?> Parts => new[] { BikeBody, BikeFrontFolk, BikeRearFolk, BikeFrontWheel, BikeRearWheel };
    }

    public List<BikeSelect> bikes = new();

    protected override void OnCreate()
    {
        if (bikes.Count == 0) return;
        int chosen = Prefs.GetInt(PrefKeys.SelectedBike, 0);
        if (chosen < 0 || chosen >= bikes.Count)
        {
            Log.Warning($"\"{PrefKeys.SelectedBike}\" holds {chosen}, outside the {bikes.Count} bikes: bike 0 is shown");
            chosen = 0;
        }
        foreach (var part in bikes[chosen].Parts) part?.SetActive(true);
    }
}
