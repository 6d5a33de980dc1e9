using Quendle.Engine;

namespace Quendle.Game;

/// <summary>Colours the dots of a path; a dot missing from the list, or without an image, is skipped.</summary>
internal static class PathDots
{
    /// <summary>The interface image of each dot, none where a dot or its image is missing.</summary>
    public static UiImage?[] ImagesOf(GameObject?[] dots)
    {
        var images = new UiImage?[dots.Length];
        for (int k = 0; k < dots.Length; k++)
        {
            images[k] = dots[k]?.Get<UiImage>();
        }

        return images;
    }

    /// <summary>Sets the colour of dot k, if the list has it.</summary>
    public static void Paint(UiImage?[] dots, int k, Rgba color)
    {
        if (k >= 0 && k < dots.Length && dots[k] is { } image)
        {
            image.Color = color;
        }
    }

    /// <summary>Sets the colour of every dot, in list order.</summary>
    public static void Paint(UiImage?[] dots, Rgba color)
    {
        for (int k = 0; k < dots.Length; k++)
        {
            Paint(dots, k, color);
        }
    }
}
