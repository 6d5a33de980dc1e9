using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The ball chooser's balloon case: its back wall and the glass in front of the balloon.</summary>
[CompiledOnFirstCall]
public static class CaseArt
{
    /// <summary>Width of the case's pictures in texels, one to a canvas pixel of the case.</summary>
    public const int Width = 300;

    /// <summary>Height of the case's pictures in texels.</summary>
    public const int Height = 470;

    private static readonly Sprite s_back = BakedSprites.Fixed("Balloon case back");
    private static readonly Sprite s_glass = BakedSprites.Fixed("Balloon case glass");

    /// <summary>The case's back wall: an opaque lit cabinet, so the sky's clouds pass behind the case rather than through it.</summary>
    public static Sprite Back() => s_back;

    /// <summary>The glass before the balloon: clear, with a sheen down one side and two soft reflections.</summary>
    public static Sprite Glass() => s_glass;
}
