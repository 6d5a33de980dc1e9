using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The closed lists of colours the coloured sprite families come in: every colour the scenes and
/// the services' panels ask for, and no other.
/// </summary>
public static class ArtColours
{
    /// <summary>The candy buttons: the scenes' colours, the rating panel's unlit one and the services' panel buttons.</summary>
    public static IReadOnlyList<Rgba> Buttons { get; } =
    [
        Palette.Green, Palette.Orange, Palette.Red, Palette.Blue, Palette.Teal, Palette.Purple, RatingPanel.Unlit, OverlayPanel.ButtonColor,
    ];

    /// <summary>The round buttons: the scenes' colours, the rating's unlit star and every theme's disc.</summary>
    public static IReadOnlyList<Rgba> RoundButtons { get; } =
        [.. new[] { Palette.Orange, Palette.Yellow, Palette.Teal, Palette.Blue, Palette.Purple, Palette.Pink, Palette.Green, Palette.Red, RatingPanel.Unlit }
            .Concat(Menu1Scene.ThemeColors).Distinct()];

    /// <summary>The panels: the scenes' colours and the bodies of the services' alert, sharing and advertisement panels.</summary>
    public static IReadOnlyList<Rgba> Panels { get; } =
    [
        Palette.Purple, Palette.Orange, Palette.Blue, Palette.Green, Palette.Cream, Palette.Red, Palette.Pink, Palette.Teal,
        new(250, 247, 238), new(60, 60, 90),
    ];

    /// <summary>The strips of the record table and the name field.</summary>
    public static IReadOnlyList<Rgba> Strips { get; } = [Palette.Cream, Palette.Yellow];

    /// <summary>The colour list of a coloured family.</summary>
    public static IReadOnlyList<Rgba> Of(ArtFamily family) => family switch
    {
        ArtFamily.Button => Buttons,
        ArtFamily.RoundButton => RoundButtons,
        ArtFamily.Panel => Panels,
        ArtFamily.Strip => Strips,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Only buttons, round buttons, panels and strips come in colours."),
    };
}
