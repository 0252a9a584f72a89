namespace Skyvault.Platform.Ads;

/// <summary>The advert set-up of a run: service settings and the placement list.</summary>
public sealed class AdConfig
{
    public const string DefaultSlogan = "Flip it. Land it. Skyvault.";

    public required string RateUsUrl { get; init; }
    public required string MoreGamesUrl { get; init; }
    /// <summary>True: no advert of any kind is shown.</summary>
    public bool HideAds { get; init; }
    /// <summary>True: every request fails, as when the advert service is unreachable.</summary>
    public bool FailRequests { get; init; }
    public required IReadOnlyDictionary<int, AdPlacement> Placements { get; init; }
    /// <summary>Used for every index the list does not name.</summary>
    public required AdPlacement Fallback { get; init; }

    public AdPlacement For(int index) =>
        Placements.TryGetValue(index, out var p) ? p : Fallback with { Index = index };

    /// <summary>The list used when the data file is missing or malformed: the game's scenes 0 to 3.</summary>
    public static AdConfig BuiltIn() => new()
    {
        RateUsUrl = "https://example.com/skyvault/rate",
        MoreGamesUrl = "https://example.com/skyvault/more-games",
        Placements = new Dictionary<int, AdPlacement>
        {
            [0] = new(0, BannerLook.BigTopRight, AdTheme.Sunset, "Front flips pay 150. Go!"),
            [1] = new(1, BannerLook.BigTopLeft, AdTheme.Sky, "29 tracks above the clouds"),
            [2] = new(2, BannerLook.Smart, AdTheme.Mint, "New bikes in the garage"),
            [3] = new(3, BannerLook.StripTop, AdTheme.Lava, "Back flip. Front flip. Finish!"),
        },
        Fallback = new(-1, BannerLook.Smart, AdTheme.Sky, DefaultSlogan),
    };
}
