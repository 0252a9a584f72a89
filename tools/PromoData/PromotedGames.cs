using Skyvault.Engine;

namespace Skyvault.PromoData;

/// <summary>The maker's other games that the promotion data names: store package identifier and the colours of its icon.</summary>
public sealed record PromotedGame(string Package, Color Top, Color Bottom, int Shape)
{
    public const string Publisher = "Vantrel Games";

    public static readonly PromotedGame[] All =
    {
        new("com.vantrel.cliffrunner", new Color(0.98f, 0.62f, 0.18f), new Color(0.78f, 0.22f, 0.12f), 0),
        new("com.vantrel.harbourdrift", new Color(0.30f, 0.78f, 0.95f), new Color(0.10f, 0.30f, 0.62f), 1),
        new("com.vantrel.glacierkart", new Color(0.80f, 0.95f, 1.00f), new Color(0.35f, 0.55f, 0.85f), 2),
        new("com.vantrel.dunejumper", new Color(1.00f, 0.86f, 0.45f), new Color(0.80f, 0.50f, 0.20f), 3),
    };
}
