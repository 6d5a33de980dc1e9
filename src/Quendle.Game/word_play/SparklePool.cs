using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// A sparkle effect with its copies made with the scene: placing one shows a resting copy at a
/// point, and the copy goes away on its own two seconds later. Nothing is built while the scene
/// runs; when every copy is out, the oldest one is placed again.
/// </summary>
public sealed class SparklePool : Component
{
    /// <summary>Scaled seconds a placed copy lives.</summary>
    public const float Lifetime = 2f;

    /// <summary>The copies, hidden while they rest.</summary>
    public Sparkle[] Copies = [];

    /// <summary>Copies out at the moment.</summary>
    public int PlacedCount
    {
        get
        {
            int n = 0;
            for (int k = 0; k < Copies.Length; k++)
            {
                if (Copies[k].GameObject.ActiveSelf)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Builds an effect of a sprite with a number of copies under a new object.</summary>
    public static SparklePool Build(World world, string name, Sprite sprite, float size, int copies, int layer)
    {
        GameObject root = world.Create(name);
        SparklePool pool = root.Add<SparklePool>();
        pool.Copies = new Sparkle[copies];
        for (int k = 0; k < copies; k++)
        {
            GameObject copy = world.Create(name + " copy", root);
            SpriteRenderer look = copy.Add<SpriteRenderer>();
            look.Sprite = sprite;
            look.Size = new Vector2(size, size);
            look.Layer = layer;
            pool.Copies[k] = copy.Add<Sparkle>();
            copy.SetActive(false);
        }

        return pool;
    }

    /// <summary>Shows a copy at a point, with no turn; it is gone two seconds later.</summary>
    public GameObject Place(Vector3 position)
    {
        if (Copies.Length == 0)
        {
            throw new InvalidOperationException($"The sparkle effect '{GameObject.Name}' has no copies.");
        }

        Sparkle pick = Copies[0];
        for (int k = 0; k < Copies.Length; k++)
        {
            Sparkle copy = Copies[k];
            if (!copy.GameObject.ActiveSelf)
            {
                pick = copy;
                break;
            }

            if (copy.Age > pick.Age)
            {
                pick = copy;
            }
        }

        pick.GameObject.Position = position;
        pick.Restart();
        pick.GameObject.SetActive(true);
        return pick.GameObject;
    }
}
