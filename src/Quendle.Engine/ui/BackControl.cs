namespace Quendle.Engine;

/// <summary>
/// Marks a control as a way back: the back key (Escape on a keyboard) taps it. Of the marked
/// controls that a tap at their middle would reach, the one drawn on top is tapped, so a panel's
/// close, drawn over its screen, answers before the screen's own way back, and a control that a
/// modal panel or a shade covers is never tapped. With none in reach the key does nothing.
/// </summary>
public sealed class BackControl : Component
{
    /// <summary>The control counts only while this object is shown; none: whenever the control is.</summary>
    public GameObject? While { get; set; }

    /// <summary>Whether the control counts now.</summary>
    public bool Counts => While is null || While.ActiveInHierarchy;
}
