namespace Skyvault.Engine;

// Keyboard and gamepad focus, in short:
//
//  * Put a FocusScope on a canvas or on a panel (a menu, a dialog). Only the frontmost active scope
//    takes keys: the highest canvas by sorting order, and within a canvas the one drawn last. A dialog
//    scope over a menu scope therefore traps focus until it is hidden; then the menu's focus comes back.
//    A canvas without a scope (the riding HUD) is pointer-only, so riding keys never move focus, and an
//    overlay that blocks keys (a full-screen advert) keeps them from every scope while it is up.
//  * Focusable widgets: buttons, sliders, and scroll views that hold no focusable widget themselves,
//    while active, enabled, interactable and Selectable.Focusable. Hidden or locked widgets drop focus.
//  * Arrows (pad d-pad or left stick) move focus spatially, Tab / Shift+Tab in reading order (wrapping);
//    held keys repeat. Enter or Space (pad A, button 0) clicks the focused button; Left/Right move a
//    focused slider by its KeyboardStep; Up/Down scroll a focused scroll view until its edge.
//    Escape (pad B, button 1) runs the scope's OnBack listeners; UISystem.BackHandled then tells game
//    code that reads Escape itself that the UI used it this frame.
//  * DefaultFocus is focused when the scope comes to the front (a dialog's safe answer, a menu's first
//    entry); without one nothing is focused until the first arrow or Tab. Selectable.Focus() picks the
//    focused widget from code, also before its scope is at the front.
//  * The focused widget is tinted as hovered and ringed by the canvas painter. A mouse press hides the
//    ring (and focuses what it pressed); the next arrow or Tab shows it again without moving, while
//    Enter presses at once; Escape shows it too, and so does a scope that comes to the front without a click.
//
//  var menu = Widgets.FocusScope(panel, defaultFocus: playButton, onBack: () => Close());

/// <summary>A canvas or panel whose widgets the keyboard and gamepad work while it is the frontmost scope.</summary>
public sealed class FocusScope : Component
{
    private ClickEvent? onBack;

    /// <summary>Focused when this scope comes to the front and nothing in it was focused before.</summary>
    public Selectable? DefaultFocus { get; set; }

    /// <summary>Run by Escape or pad B while this scope is at the front.</summary>
    public ClickEvent OnBack => onBack ??= new ClickEvent("back of " + (gameObject?.name ?? "focus scope"));

    /// <summary>The widget focused here when another scope came in front; focused again when this one is back.</summary>
    internal Selectable? LastFocused { get; set; }

    internal bool HasBackAction => onBack is { ListenerCount: > 0 };

    protected override void OnEnabled() => UISystem.Current.Focus.AddScope(this);

    protected override void OnDisabled()
    {
        UISystem.Current.Focus.RemoveScope(this);
        LastFocused = null; // a panel shown again starts from its default
    }
}
