namespace Quendle.Engine;

/// <summary>
/// A button: a click (press and release on it) runs its handlers in the order they were bound,
/// while it is interactable. Pressing it makes it the event system's selected object first.
/// </summary>
public sealed class UiButton : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<Action> _onClick = [];

    /// <summary>How bright the button and everything on it are drawn while it does not react.</summary>
    public const float DisabledShade = 0.62f;

    /// <summary>Whether the button reacts; one that does not is drawn darker.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Binds a handler to the click; handlers run in the order bound.</summary>
    public UiButton OnClick(Action handler)
    {
        _onClick.Add(handler);
        return this;
    }

    /// <summary>Runs the bound handlers as a click would.</summary>
    public void Click()
    {
        if (!Interactable)
        {
            return;
        }

        for (int i = 0; i < _onClick.Count; i++)
        {
            _onClick[i]();
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e) => Click();

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => IsHeld = Interactable;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => IsHeld = false;
}
