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

    /// <summary>The opacity of the object's canvas group, or of its tint when it has no group.</summary>
    Alpha,

    /// <summary>The tint of the object's image, sprite or text.</summary>
    Color,

    /// <summary>The fill amount of the object's interface image.</summary>
    Fill,
}
