namespace Quendle.Engine;

/// <summary>What a tween changes.</summary>
public enum TweenKind
{
    /// <summary>The object's world position.</summary>
    Move,

    /// <summary>The object's world euler angles.</summary>
    Rotate,

    /// <summary>The object's local scale.</summary>
    Scale,
}
