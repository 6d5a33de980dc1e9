using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Copies of one puff kept for reuse: a puff that has had its time hides itself and waits to be
/// placed again, so landings and launches pile up nothing. The first copy is made with the
/// scene, another only when a puff is asked for while every copy still shows.
/// </summary>
public sealed class PuffPool
{
    private readonly World _world;
    private readonly Prefab _template;
    private readonly float _shownFor;
    private readonly List<Puff> _copies = new(4);

    /// <summary>Makes the pool of a puff template whose copies each show for the given scaled seconds.</summary>
    public PuffPool(World world, Prefab template, float shownFor)
    {
        _world = world;
        _template = template;
        _shownFor = shownFor;
        Make(Vector3.Zero).GameObject.SetActive(false);
    }

    /// <summary>Shows a puff at a world point, from its start.</summary>
    public GameObject Place(Vector3 position)
    {
        Puff? free = null;
        for (int i = 0; i < _copies.Count; i++)
        {
            if (!_copies[i].GameObject.ActiveSelf && !_copies[i].IsDestroyed)
            {
                free = _copies[i];
                break;
            }
        }

        free ??= Make(position);
        free.GameObject.Position = position;
        free.Restart();
        free.GameObject.SetActive(true);
        return free.GameObject;
    }

    private Puff Make(Vector3 position)
    {
        GameObject o = _world.Instantiate(_template, position);
        Puff puff = o.Require<Puff>();
        puff.ShownFor = _shownFor;
        _copies.Add(puff);
        return puff;
    }
}
