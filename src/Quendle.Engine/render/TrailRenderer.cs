using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Draws a fading, narrowing band behind its moving object. While emitting, each frame that
/// the object has moved far enough adds a point to a fixed ring of points; points older than
/// <see cref="Lifetime"/> scaled seconds drop off, so a paused game holds its trails. The band
/// is drawn as one plain rectangle per pair of neighbouring points, oldest first.
/// </summary>
public sealed class TrailRenderer : Renderer, IFrameUpdate
{
    /// <summary>The most points a trail keeps.</summary>
    public const int Capacity = 64;

    private readonly Vector2[] _points = new Vector2[Capacity];
    private readonly double[] _times = new double[Capacity];
    private int _first;
    private int _count;

    /// <summary>Whether the object's moves add to the trail; an idle trail still fades out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Scaled seconds a point of the trail lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Width at the object, in world units; the band narrows to nothing at its old end.</summary>
    public float Width { get; set; } = 1f;

    /// <summary>Colour at the object; the band fades to transparent at its old end.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How far the object must move, in world units, before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.25f;

    /// <summary>Number of live points.</summary>
    public int PointCount => _count;

    /// <summary>The live point at an index, oldest first, in world units.</summary>
    public Vector2 PointAt(int index) =>
        index >= 0 && index < _count ? _points[(_first + index) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

    internal override int PartCount => _count - 1;

    /// <summary>Forgets every point, so the trail starts again from where the object stands.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        double now = Time.ScaledTime;
        while (_count > 0 && now - _times[_first] > Lifetime)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 p = GameObject.Position;
        var here = new Vector2(p.X, p.Y);
        if (_count > 0)
        {
            int last = (_first + _count - 1) % Capacity;
            if (Vector2.DistanceSquared(_points[last], here) < MinVertexDistance * MinVertexDistance)
            {
                return;
            }
        }

        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }

        int slot = (_first + _count) % Capacity;
        _points[slot] = here;
        _times[slot] = now;
        _count++;
    }

    internal override bool Emit(in View view, float alpha, ref DrawCommand command) =>
        EmitPart(view, alpha, 0, ref command);

    internal override bool EmitPart(in View view, float alpha, int part, ref DrawCommand command)
    {
        if (part < 0 || part >= _count - 1 || Lifetime <= 0f)
        {
            return false;
        }

        int a = (_first + part) % Capacity;
        int b = (a + 1) % Capacity;
        Vector2 from = _points[a];
        Vector2 to = _points[b];
        float length = Vector2.Distance(from, to);
        if (length <= 0f)
        {
            return false;
        }

        // The newer end of the segment sets its look: fresh points are wide and opaque.
        float age = (float)(Time.ScaledTime - _times[b]);
        float life = Math.Clamp(1f - (age / Lifetime), 0f, 1f);
        if (life <= 0f)
        {
            return false;
        }

        Vector2 mid = (from + to) / 2f;
        Vector2 d = to - from;
        float degrees = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        command.Kind = DrawKind.Sprite;
        command.Sprite = null;
        command.Center = view.ToCanvas(new Vector3(mid, 0f));
        command.Size = new Vector2(length, Width * life) * view.PixelsPerUnit;
        command.Rotation = -degrees;
        command.Color = Color.WithAlphaScaled(alpha * life);
        command.Fill = 1f;
        command.FillMode = FillMode.None;
        command.Text = null;
        command.Align = TextAlign.Center;
        return true;
    }
}
