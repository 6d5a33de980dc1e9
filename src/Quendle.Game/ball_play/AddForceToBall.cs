using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Makes a body hover: every physics step a new gravity scale and a mostly upward push of
/// random strength at the target's point; every collision a small random nudge. Stopping it
/// ends the hovering for good: its material loses bounce and friction and it falls under
/// three times the normal gravity.
/// </summary>
public sealed class AddForceToBall : Component, IStarted, IFixedStep, ICollisionEnter
{
    public Rigidbody? rb;
    public GameObject? Target_Vector;

    private bool CanSwim = true;
    private PhysicsMaterial? _ownMaterial;

    /// <summary>True until the hovering has been stopped.</summary>
    public bool IsSwimming => CanSwim;

    /// <inheritdoc/>
    public void OnStart() => rb = Get<Rigidbody>();

    /// <summary>One push per step while hovering: the draws are h, then v, then g.</summary>
    public void OnFixedStep()
    {
        if (!CanSwim || rb is null)
        {
            return;
        }

        IRandom random = Services.Random;
        int h = random.Range(-1, 2);
        float v = random.Range(8f, 13.5f);
        float g = random.Range(1f, 1.12f);
        rb.GravityScale = g;
        if (Target_Vector is not null)
        {
            Vector3 at = Target_Vector.Position;
            rb.AddForceAtPosition(new Vector2(h, v), new Vector2(at.X, at.Y));
        }
    }

    /// <summary>Every collision, hovering or stopped, nudges the velocity.</summary>
    public void OnCollisionEnter(Contact other)
    {
        if (rb is null)
        {
            return;
        }

        IRandom random = Services.Random;
        float a = random.Range(-1f, 1f);
        float b = random.Range(-0.5f, 0.5f);
        rb.Velocity += new Vector2(a, b);
    }

    /// <summary>
    /// Ends the hovering. The bounce and friction go from this body's own copy of its material,
    /// so other bodies that share the material keep theirs; a body without one gets none.
    /// </summary>
    public void StopCoroutineSwiming()
    {
        CanSwim = false;
        if (rb is null)
        {
            return;
        }

        if (rb.Material is not null)
        {
            _ownMaterial ??= new PhysicsMaterial();
            rb.Material = _ownMaterial;
            _ownMaterial.Bounciness = 0f;
            _ownMaterial.Friction = 0f;
        }

        rb.GravityScale = 3f;
    }
}
