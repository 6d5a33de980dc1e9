using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>The landing trigger: ends a letter's fall with a sound and a puff of smoke and parks it upright on its slot.</summary>
public sealed class Bottom_Trigger : Component, ICreated, ITriggerEnter
{
    public Prefab[] Smoke = new Prefab[10];
    public AudioSource AS_Grounded_Letters = null!;

    /// <summary>The nine answer slots, Pos_1 first.</summary>
    public GameObject[] Pos = new GameObject[9];

    public Rigidbody? rb_col;

    // Seconds a landing's puff shows before it goes back to its pool.
    private const float PuffSeconds = 3f;

    private PuffPool[] _puffs = [];

    /// <inheritdoc/>
    public void OnCreated()
    {
        SceneChecks.Require(this, nameof(Smoke), Smoke, 10);
        SceneChecks.Require(this, nameof(Pos), Pos, 9);
        _puffs = new PuffPool[Smoke.Length];
        for (int v = 0; v < Smoke.Length; v++)
        {
            _puffs[v] = new PuffPool(World, Smoke[v], PuffSeconds);
        }
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Contact other)
    {
        rb_col = other.OtherBody;
        if (other.Tag != WordPlayTags.Letter)
        {
            return;
        }

        GameObject letter = other.Other;
        GameManager.Playing_Letter = 0;
        AS_Grounded_Letters.PlayOneShot(AS_Grounded_Letters.Clip, 0.8f);
        _puffs[Services.Random.Range(0, 10)].Place(letter.Position + new Vector3(0f, 1f, 0f));

        // A counted letter parks on the slot it was counted for; an uncounted one is not parked.
        int slot = letter.Get<Letter_Manager>()?.Counted_Slot ?? GameManager.TotalPlayedLetters;
        for (int k = 1; k <= 9; k++)
        {
            if (slot == k && GameManager.TotalPlayedLetters >= k)
            {
                World.Tweens.Play(WordPlayTags.Move_Step(k));
                letter.Position = Pos[k - 1].Position;
                letter.EulerAngles = Vector3.Zero;
                if (rb_col is not null)
                {
                    rb_col.BodyType = BodyType.Static;
                }

                letter.LocalScale = new Vector3(6.5f, 6.5f, 1f);

                // The jump to the slot is no travel: the trail starts again there.
                letter.Get<TrailRenderer>()?.Clear();
            }
        }
    }
}
