using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// On a scroll view's content: keeps it as tall as one label's text (the label's rectangle too), so a text that
/// arrives at run time scrolls to its end and no further.
/// </summary>
public sealed class FitContentToLabel : Component
{
    public Label? Label { get; set; }
    /// <summary>Room above and below the text, in canvas units.</summary>
    public float Margin { get; set; } = 12f;

    private string? fittedText;

    protected override void OnLateFrame()
    {
        if (Label is null || ReferenceEquals(fittedText, Label.Text)) return;
        fittedText = Label.Text;
        var rect = Label.Rect;
        float height = MathF.Ceiling(Label.PreferredSize(rect.SizeDelta.X).Y);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        GetComponent<UIRect>()!.SizeDelta = new Vector2(0, height + 2f * Margin);
    }
}
