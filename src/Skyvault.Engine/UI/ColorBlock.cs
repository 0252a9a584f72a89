namespace Skyvault.Engine;

/// <summary>Tints of a widget's target graphic in each state, and how fast it changes between them.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds = 0.08f)
{
    public static ColorBlock Default => new(Color.White, new Color(1.1f, 1.1f, 1.1f), new Color(0.78f, 0.78f, 0.78f), new Color(0.6f, 0.6f, 0.6f, 0.55f));
}
