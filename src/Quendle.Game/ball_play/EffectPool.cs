using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Copies of the ball's ten vowel-mark effects, kept for reuse: a copy that has played hides
/// itself and waits for the next hit of its mark, so hits pile up nothing and a bouncing ball
/// builds no new objects once every mark has been seen.
/// </summary>
internal sealed class EffectPool
{
    private readonly World _world;
    private readonly Prefab[] _templates;
    private readonly List<Syllable_Effect>[] _copies;

    public EffectPool(World world, Prefab[] templates)
    {
        _world = world;
        _templates = templates;
        _copies = new List<Syllable_Effect>[templates.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            _copies[i] = new List<Syllable_Effect>(4);
        }
    }

    /// <summary>Plays the effect of a mark at a world point, top-level and unturned.</summary>
    public void Place(int mark, Vector3 position)
    {
        Syllable_Effect? free = null;
        List<Syllable_Effect> copies = _copies[mark];
        for (int i = 0; i < copies.Count; i++)
        {
            if (!copies[i].IsPlaying && !copies[i].IsDestroyed)
            {
                free = copies[i];
                break;
            }
        }

        if (free is null)
        {
            GameObject o = _world.Instantiate(_templates[mark], position);
            free = o.Get<Syllable_Effect>() ?? o.Add<Syllable_Effect>();
            copies.Add(free);
        }

        GameObject copy = free.GameObject;
        copy.Position = position;
        copy.LocalEulerAngles = Vector3.Zero;
        free.Play();
    }
}
