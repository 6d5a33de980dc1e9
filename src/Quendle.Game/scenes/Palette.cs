using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The game's button and panel colours.</summary>
public static class Palette
{
    public static readonly Rgba Green = new(76, 187, 73);
    public static readonly Rgba Orange = new(255, 152, 0);
    public static readonly Rgba Blue = new(41, 150, 243);
    public static readonly Rgba Purple = new(156, 39, 176);
    public static readonly Rgba Pink = new(236, 64, 122);
    public static readonly Rgba Red = new(229, 57, 53);
    public static readonly Rgba Teal = new(0, 150, 136);
    public static readonly Rgba Yellow = new(255, 202, 40);
    public static readonly Rgba Night = new(28, 36, 64);
    public static readonly Rgba Cream = new(255, 248, 225);
}
