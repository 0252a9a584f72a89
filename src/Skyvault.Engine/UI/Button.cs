namespace Skyvault.Engine;

/// <summary>A clickable widget: a press and a release over it, while interactable, run <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    private ClickEvent? onClick;

    public ClickEvent OnClick => onClick ??= new ClickEvent(gameObject?.name ?? "button");

    /// <summary>Enter, Space or pad A on the focused button.</summary>
    internal void Submit()
    {
        if (!Interactable) return;
        Flash();
        OnClick.Invoke();
    }

    internal override void PointerUp(bool over)
    {
        if (over && Interactable) OnClick.Invoke();
    }
}
