using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Puffs of smoke: while emitting, <see cref="Rate"/> puffs a second leave the object (plus the
/// offset), drift up with a little random sideways spread, grow and fade over their lifetime,
/// and are drawn as circles. Puffs live in the world, not on the object, so a moving object
/// leaves them behind. A fixed pool holds them; when it is full, new puffs wait for old ones.
/// Time is scaled, so a paused game holds its smoke.
/// </summary>
public sealed class ParticleEmitter : Renderer, IFrameUpdate
{
    /// <summary>The most puffs alive at once.</summary>
    public const int Capacity = 64;

    private readonly Puff[] _puffs = new Puff[Capacity];
    private float _owed;
    private int _alive;

    /// <summary>Whether new puffs leave the object; puffs already out fade on.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Puffs per second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Scaled seconds a puff lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Where puffs start, relative to the object, in world units before its scale and turn.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Upward drift in world units per second.</summary>
    public float RiseSpeed { get; set; } = 3f;

    /// <summary>Largest sideways drift, either way, in world units per second.</summary>
    public float Spread { get; set; } = 1f;

    /// <summary>Diameter of a new puff in world units.</summary>
    public float StartSize { get; set; } = 1f;

    /// <summary>Diameter of a puff at the end of its life in world units.</summary>
    public float EndSize { get; set; } = 2.5f;

    /// <summary>Colour of a new puff; puffs fade to transparent.</summary>
    public Rgba Color { get; set; } = new(200, 200, 200, 200);

    /// <summary>Number of puffs alive.</summary>
    public int AliveCount => _alive;

    internal override int PartCount => Capacity;

    /// <summary>Sends out a number of puffs at once, emitting or not.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    /// <summary>Removes every puff at once.</summary>
    public void Clear()
    {
        for (int i = 0; i < Capacity; i++)
        {
            _puffs[i].Alive = false;
        }

        _alive = 0;
        _owed = 0f;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < Capacity; i++)
        {
            ref Puff p = ref _puffs[i];
            if (!p.Alive)
            {
                continue;
            }

            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                p.Alive = false;
                _alive--;
                continue;
            }

            p.Position += p.Velocity * dt;
        }

        if (!Emitting)
        {
            _owed = 0f;
            return;
        }

        _owed += Rate * dt;
        while (_owed >= 1f)
        {
            _owed -= 1f;
            Spawn();
        }
    }

    internal override bool Emit(in View view, float alpha, ref DrawCommand command) =>
        EmitPart(view, alpha, 0, ref command);

    internal override bool EmitPart(in View view, float alpha, int part, ref DrawCommand command)
    {
        if (part < 0 || part >= Capacity || !_puffs[part].Alive || Lifetime <= 0f)
        {
            return false;
        }

        ref Puff p = ref _puffs[part];
        float t = Math.Clamp(p.Age / Lifetime, 0f, 1f);
        float size = StartSize + ((EndSize - StartSize) * t);
        command.Kind = DrawKind.Circle;
        command.Sprite = null;
        command.Center = view.ToCanvas(new Vector3(p.Position, 0f));
        command.Size = new Vector2(size, size) * view.PixelsPerUnit;
        command.Rotation = 0f;
        command.Color = Color.WithAlphaScaled(alpha * (1f - t));
        command.Fill = 1f;
        command.FillMode = FillMode.None;
        command.Text = null;
        command.Align = TextAlign.Center;
        return true;
    }

    private void Spawn()
    {
        for (int i = 0; i < Capacity; i++)
        {
            ref Puff p = ref _puffs[i];
            if (p.Alive)
            {
                continue;
            }

            IRandom random = Services.Random;
            Vector3 start = GameObject.TransformPoint(new Vector3(Offset, 0f));
            p.Position = new Vector2(start.X, start.Y);
            p.Velocity = new Vector2(random.Range(-Spread, Spread), RiseSpeed * random.Range(0.7f, 1.3f));
            p.Age = 0f;
            p.Alive = true;
            _alive++;
            return;
        }
    }

    private struct Puff
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public bool Alive;
    }
}
