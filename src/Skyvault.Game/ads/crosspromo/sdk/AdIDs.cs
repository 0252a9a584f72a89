namespace BrimoraAdSdk;

/// <summary>What the last configuration told the kit about the app and its promoted games.</summary>
public static class AdIDs
{
    public static string AppName = "";
    public static string AppBundleID = "";
    /// <summary>Number of promoted games announced by the last parsed document (0 to 100).</summary>
    public static int NativePopupCount;

    public static void Reset()
    {
        AppName = "";
        AppBundleID = "";
        NativePopupCount = 0;
    }
}
