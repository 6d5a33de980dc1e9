using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Copies of the ball's ten vowel-mark effects, kept for reuse: a copy that has played hides
/// itself and waits for the next hit of its mark, so hits pile up nothing; one copy of each mark
/// is made with the scene, and another only when a mark is hit again while its puff still plays.
/// </summary>
internal sealed class EffectPool
{
    private readonly World _world;
    private readonly Prefab[] _templates;
    private readonly List<SyllableEffect>[] _copies;

    public EffectPool(World world, Prefab[] templates)
    {
        _world = world;
        _templates = templates;
        _copies = new List<SyllableEffect>[templates.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            _copies[i] = new List<SyllableEffect>(4);

            // One hidden copy of each mark is made with the scene, so the first hits build nothing.
            GameObject o = Make(i, Vector3.Zero).GameObject;
            o.SetActive(false);
        }
    }

    /// <summary>Plays the effect of a mark at a world point, top-level and unturned.</summary>
    public void Place(int mark, Vector3 position)
    {
        SyllableEffect? free = null;
        List<SyllableEffect> copies = _copies[mark];
        for (int i = 0; i < copies.Count; i++)
        {
            if (!copies[i].IsPlaying && !copies[i].IsDestroyed)
            {
                free = copies[i];
                break;
            }
        }

        free ??= Make(mark, position);

        GameObject copy = free.GameObject;
        copy.Position = position;
        copy.LocalEulerAngles = Vector3.Zero;
        free.Play();
    }

    private SyllableEffect Make(int mark, Vector3 position)
    {
        GameObject o = _world.Instantiate(_templates[mark], position);
        SyllableEffect effect = o.Get<SyllableEffect>() ?? o.Add<SyllableEffect>();
        _copies[mark].Add(effect);
        return effect;
    }
}
