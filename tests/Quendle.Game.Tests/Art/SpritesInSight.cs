using System.Collections;
using System.Reflection;
using Quendle.Engine;

namespace Quendle.Game.Tests;

/// <summary>
/// Gathers every sprite a world holds or draws: those of the frame's draw commands and every
/// sprite a live component keeps in a field (a button's sprites for its states, a card's looks),
/// and tells which of them the art catalogue does not list.
/// </summary>
internal sealed class SpritesInSight
{
    private readonly HashSet<Sprite> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many different sprites were seen.</summary>
    public int Count => _seen.Count;

    /// <summary>The sprites seen that are not in the catalogue at their name and size, with the scene they were seen in.</summary>
    public List<string> Strays { get; } = [];

    /// <summary>Looks at what the world draws in its last frame and at every sprite its components keep.</summary>
    public void Look(World world)
    {
        foreach (DrawCommand c in world.DrawCommands)
        {
            See(c.Sprite, world);
        }

        foreach (Component c in world.FindAll<Component>())
        {
            for (Type? t = c.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    object? value = f.GetValue(c);
                    if (value is Sprite sprite)
                    {
                        See(sprite, world);
                    }
                    else if (value is IEnumerable many and not string && typeof(IEnumerable<Sprite>).IsAssignableFrom(f.FieldType))
                    {
                        foreach (object? one in many)
                        {
                            See(one as Sprite, world);
                        }
                    }
                }
            }
        }
    }

    /// <summary>Steps the game frame by frame, looking at each.</summary>
    public void Watch(QuendleHost game, int frames)
    {
        for (int k = 0; k < frames; k++)
        {
            game.Step();
            Look(game.World);
        }
    }

    private void See(Sprite? sprite, World world)
    {
        if (sprite is not null && _seen.Add(sprite) && !ArtCatalog.Contains(sprite.Name, sprite.Width, sprite.Height))
        {
            Strays.Add($"\"{sprite.Name}\" {sprite.Width}x{sprite.Height} in {world.Scenes.ActiveSceneName}");
        }
    }
}
