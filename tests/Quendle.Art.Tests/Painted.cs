using System.Collections.Concurrent;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Art.Tests;

/// <summary>
/// The game's sprites as the bake paints them: a game sprite has no pixels of its own, so its
/// painting is found by its name in the catalogue, made once and kept for the tests that look at it.
/// </summary>
internal static class Painted
{
    private static readonly Lazy<Dictionary<string, ArtEntry>> s_entries = new(() => ArtCatalog.All.ToDictionary(e => e.Name, StringComparer.Ordinal));
    private static readonly ConcurrentDictionary<string, Sprite> s_painted = new(StringComparer.Ordinal);

    /// <summary>The sprite with pixels that shows the game's sprite: the sprite itself when it has pixels of its own, else the art's painting of its catalogue entry.</summary>
    public static Sprite Painting(this Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.HasPixels)
        {
            return sprite;
        }

        ArtEntry entry = s_entries.Value.TryGetValue(sprite.Name, out ArtEntry e) && (e.Width, e.Height) == (sprite.Width, sprite.Height)
            ? e
            : throw new InvalidOperationException($"Sprite '{sprite.Name}' {sprite.Width}x{sprite.Height} is not in the catalogue.");
        return s_painted.GetOrAdd(sprite.Name, _ => ArtSprites.Of(entry.Key, new RecordingLog()));
    }
}
