using System.Collections.Concurrent;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// The game's sprites: one instance per key of the <see cref="ArtCatalog"/>, named and sized as the
/// catalogue lists it and without pixels of its own, since the build baked its art into texture
/// pages that the drawing backend looks up by the sprite's name.
/// </summary>
internal static class BakedSprites
{
    private static readonly ConcurrentDictionary<SpriteKey, Sprite> s_made = new();
    private static readonly Lazy<Dictionary<string, int>> s_fixed = new(() =>
        FixedArt.Entries.Select((e, i) => (e.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal));

    /// <summary>The sprite of a key, made once; throws, naming the sprite, for one the catalogue does not list, whose art was never baked.</summary>
    public static Sprite Of(SpriteKey key) => s_made.GetOrAdd(key, static k => Make(k));

    /// <summary>The fixed sprite of the name.</summary>
    public static Sprite Fixed(string name) =>
        Of(new SpriteKey(ArtFamily.Fixed, s_fixed.Value.TryGetValue(name, out int place) ? place : throw new ArgumentOutOfRangeException(nameof(name), name, "There is no fixed sprite of that name.")));

    /// <summary>The sprite of a colour of a coloured family.</summary>
    public static Sprite Coloured(ArtFamily family, Rgba colour) => Of(SpriteKey.Coloured(family, colour));

    private static Sprite Make(SpriteKey key)
    {
        ArtEntry entry = ArtCatalog.Describe(key);
        return ArtCatalog.Lists(key)
            ? new Sprite(entry.Name, entry.Width, entry.Height)
            : throw new InvalidOperationException($"Sprite '{entry.Name}' ({entry.Width}x{entry.Height}) is not in the art catalogue, so the build baked no art for it.");
    }
}
