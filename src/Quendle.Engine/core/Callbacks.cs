namespace Quendle.Engine;

// Callbacks are opt-in: a component implements only the interfaces it reacts to, and the
// world keeps one list per interface so quiet components cost nothing per frame.

/// <summary>Called once when the component is created, after its scene has been built and its fields set.</summary>
public interface ICreated
{
    /// <summary>The creation step.</summary>
    void OnCreated();
}

/// <summary>Called once, before the component's first per-frame call.</summary>
public interface IStarted
{
    /// <summary>The start step.</summary>
    void OnStart();
}

/// <summary>
/// Called when the component becomes enabled on an active object: after its creation step if it
/// starts that way, and each time it or its object is switched back on.
/// </summary>
public interface IEnabled
{
    /// <summary>The enable step.</summary>
    void OnEnabled();
}

/// <summary>Called when an enabled component on an active object is switched off, its object hidden, or destroyed.</summary>
public interface IDisabled
{
    /// <summary>The disable step; for a destroy it comes before the destruction step.</summary>
    void OnDisabled();
}

/// <summary>Called once per frame while the component and its object are active.</summary>
public interface IFrameUpdate
{
    /// <summary>The per-frame step.</summary>
    void OnFrame();
}

/// <summary>Called once per fixed physics step, before the physics world moves.</summary>
public interface IFixedStep
{
    /// <summary>The per-physics-step call.</summary>
    void OnFixedStep();
}

/// <summary>Called when the component's object is destroyed.</summary>
public interface IDestroyed
{
    /// <summary>The destruction step.</summary>
    void OnDestroyed();
}

/// <summary>A body entered a trigger collider of this object, or this object entered one.</summary>
public interface ITriggerEnter
{
    /// <summary>Called in the physics step with the other side of the contact.</summary>
    void OnTriggerEnter(Contact other);
}

/// <summary>A body stays in a trigger collider of this object; called every physics step.</summary>
public interface ITriggerStay
{
    /// <summary>Called in the physics step with the other side of the contact.</summary>
    void OnTriggerStay(Contact other);
}

/// <summary>A body left a trigger collider of this object.</summary>
public interface ITriggerExit
{
    /// <summary>Called in the physics step with the other side of the contact.</summary>
    void OnTriggerExit(Contact other);
}

/// <summary>A solid collider of this object started touching another.</summary>
public interface ICollisionEnter
{
    /// <summary>Called in the physics step with the other side of the contact.</summary>
    void OnCollisionEnter(Contact other);
}

// Pointer events go to the nearest object, from the one under the pointer towards the root,
// that has a started, active handler of the event's kind.

/// <summary>The pointer was pressed on this object's hit area or on one of its children's.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called in the input phase, after the event system's selection is set.</summary>
    void OnPointerDown(PointerEvent e);
}

/// <summary>Pointer released after a press that this object received.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called in the input phase.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Pointer pressed and released on this object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called in the input phase.</summary>
    void OnPointerClick(PointerEvent e);
}

/// <summary>A drag of this object started; the event names it as the dragged object.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called in the input phase, once the pointer has moved far enough from the press.</summary>
    void OnBeginDrag(PointerEvent e);
}

/// <summary>A drag that started on this object moved.</summary>
public interface IDragHandler
{
    /// <summary>Called in the input phase, once per pointer move, with the move in screen pixels.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>A drag that started on this object ended.</summary>
public interface IEndDragHandler
{
    /// <summary>Called in the input phase.</summary>
    void OnEndDrag(PointerEvent e);
}

/// <summary>A drag ended with the pointer over this object; the event names the dragged object.</summary>
public interface IDropHandler
{
    /// <summary>Called in the input phase, before the dragged object's end of drag.</summary>
    void OnDrop(PointerEvent e);
}

/// <summary>Hears the named moments of the clips an animator on the same object plays.</summary>
public interface IAnimationEvents
{
    /// <summary>Called in the animator's per-frame step, once each time a clip passes the moment.</summary>
    void OnAnimationEvent(string name);
}

/// <summary>An area the pointer can hit, in world units.</summary>
public interface IHitArea
{
    /// <summary>Whether the world point lies inside the area.</summary>
    bool Contains(System.Numerics.Vector2 worldPoint);
}
