namespace Skyvault.Platform.Ads;

/// <summary>Where and how big the banner of a placement shows.</summary>
public enum BannerLook
{
    /// <summary>A standard strip, centred at the top of the screen.</summary>
    StripTop,
    /// <summary>A standard strip, centred at the bottom of the screen.</summary>
    StripBottom,
    /// <summary>A strip across the whole width at the bottom, its height following the screen.</summary>
    Smart,
    /// <summary>A large rectangle in the top-left corner.</summary>
    BigTopLeft,
    /// <summary>A large rectangle in the top-right corner.</summary>
    BigTopRight,
}

/// <summary>One entry of the placement list: what an index shows and in which colours.</summary>
public sealed record AdPlacement(int Index, BannerLook Banner, AdTheme Theme, string Slogan);
