namespace Skyvault.Game;

/// <summary>Which of the two big banners a scene script asks for.</summary>
public enum BannerPostion
{
    TopLeft = 0,
    TopRight = 1,
}

public static class BannerPostionExtensions
{
    /// <summary>The big banner at that corner; any value but <see cref="BannerPostion.TopRight"/> means top left.</summary>
    public static void ShowBigBanner(this BrimoraAds ads, BannerPostion position)
    {
        if (position == BannerPostion.TopRight) ads.ShowBigBannerTopRight();
        else ads.ShowBigBannerTopLeft();
    }
}
