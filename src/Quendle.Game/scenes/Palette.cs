using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The game's button and panel colours.</summary>
public static class Palette
{
    public static readonly Rgba Green = new(76, 187, 73);
    public static readonly Rgba Orange = new(255, 152, 0);
    public static readonly Rgba Blue = new(41, 150, 243);
    public static readonly Rgba Purple = new(106, 27, 154);
    public static readonly Rgba Pink = new(173, 20, 87);
    public static readonly Rgba Red = new(198, 40, 40);
    public static readonly Rgba Teal = new(0, 96, 86);
    public static readonly Rgba Yellow = new(255, 202, 40);
    public static readonly Rgba Night = new(28, 36, 64);
    public static readonly Rgba Cream = new(255, 248, 225);

    /// <summary>Contrast that large text needs against what lies behind it.</summary>
    public const double LargeTextContrast = 3.0;

    /// <summary>
    /// Contrast that white must have against a button's or panel's own colour to be chosen for
    /// its labels: the art paints a lighter gloss over the colour, so white needs room to spare.
    /// </summary>
    public const double WhiteLabelContrast = 4.5;

    /// <summary>The colour of a label on a background colour: white where it stands out with room to spare, else dark ink.</summary>
    public static Rgba LabelOn(Rgba background) =>
        Contrast(Rgba.White, background) >= WhiteLabelContrast ? Rgba.White : UiElements.Ink;

    /// <summary>
    /// The colour of a label on a button of a colour while the button does not react: the button
    /// is drawn darker, and its label takes whichever of cream and a deeper ink stands out more on it.
    /// </summary>
    public static Rgba OffLabelOn(Rgba button)
    {
        Rgba off = button.Shaded(UiButton.DisabledShade);
        return Contrast(Cream, off) >= Contrast(DeepInk, off) ? Cream : DeepInk;
    }

    // The ink of a label on a darkened light button, where the usual ink would stand out too little.
    private static readonly Rgba DeepInk = new(16, 12, 24);

    /// <summary>The colour of a title or a big number on a panel: cream where white stands out on it, else dark ink.</summary>
    public static Rgba TitleOn(Rgba panel) => LabelOn(panel) == Rgba.White ? Cream : UiElements.Ink;

    /// <summary>The contrast ratio of two colours, 1 (none) to 21 (black on white), from their relative luminance.</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        double la = Luminance(a);
        double lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The relative luminance of a colour, 0 (black) to 1 (white).</summary>
    public static double Luminance(Rgba c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(byte channel)
    {
        double v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
