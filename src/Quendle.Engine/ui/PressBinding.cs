namespace Quendle.Engine;

/// <summary>Runs handlers, in the order bound, when the pointer is pressed on this object or a child without a press handler of its own.</summary>
public sealed class PressBinding : Component, IPointerDownHandler
{
    private readonly List<Action> _handlers = [];

    /// <summary>Binds a handler to the press.</summary>
    public PressBinding OnPress(Action handler)
    {
        _handlers.Add(handler);
        return this;
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            _handlers[i]();
        }
    }
}
