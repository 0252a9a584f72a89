namespace Skyvault.Game;

/// <summary>The tags a wheel's sector objects carry; the pointers read them. Any other tag is a valid sector too.</summary>
public static class SectorTags
{
    public const string Coins = "Coins";
    public const string Diamonds = "Diamonds";
    public const string TenDiamonds = "10";
    public const string Jewels = "Jewels";
    public const string Empty = "Empty";
    public const string Gift = "Gift";
}
