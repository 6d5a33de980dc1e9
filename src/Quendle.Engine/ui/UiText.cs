using System.Numerics;

namespace Quendle.Engine;

/// <summary>
/// Interface text, with an optional soft shadow drawn under it. Lines break at line feeds; with
/// <see cref="Wrap"/> they also wrap to the box's width, and with <see cref="ShrinkToFit"/> the
/// font shrinks until the text fits the box. The box is the object's rectangle when it has one,
/// else <see cref="Box"/>. Characters the font lacks are drawn as boxes.
/// </summary>
public sealed class UiText : Renderer
{
    private readonly TextLayout _layout = new();
    private string? _laidText;
    private float _laidSize = -1f;
    private Vector2 _laidBox;
    private bool _laidWrap;
    private bool _laidShrink;
    private bool _laidOneLine;
    private float _laidMin;
    private ITextMetrics? _laidMetrics;

    // Where the text stands this frame, worked out once when the drawing list asks for its parts.
    private Vector3 _anchor;
    private float _turn;
    private float _boxWidth;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units before the object's scale (canvas units on the screen layer).</summary>
    public float FontSize { get; set; } = 3f;

    /// <summary>The smallest font size shrinking may reach, as a fraction of <see cref="FontSize"/>.</summary>
    public float MinFontScale { get; set; } = 0.4f;

    /// <summary>Colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How the lines sit in the box: centred, or against its left or right edge (without a box, on the point).</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The box the text lays out in when the object has no rectangle; zero parts are unbounded.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Whether lines wrap to the box's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Whether the font shrinks until the text fits the box.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// Whether the text stays on one line: line breaks show as spaces, and a line wider than the
    /// box (after any shrinking) is cut after its last whole character that fits, with an ellipsis.
    /// The text itself is kept as it was set.
    /// </summary>
    public bool OneLine { get; set; }

    /// <summary>Colour of the shadow; fully transparent draws none.</summary>
    public Rgba ShadowColor { get; set; } = Rgba.Clear;

    /// <summary>
    /// The colour the text is drawn in, as it is, on a button that does not react, so a label
    /// stays readable on the darkened button; left clear, the text is darkened with the button.
    /// </summary>
    public Rgba OffColor { get; set; } = Rgba.Clear;

    /// <summary>Where the shadow sits, as a fraction of the line height (right and down on screen).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0.04f, 0.05f);

    /// <summary>The text as last laid out, in world units after the object's scale.</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout();
            return _layout;
        }
    }

    /// <summary>The box after the object's scale, in world units; zero parts are unbounded.</summary>
    public Vector2 ScaledBox
    {
        get
        {
            UiRect? rect = GameObject.Rect;
            return Scaled(GameObject, rect is null ? Box : rect.Size);
        }
    }

    internal override int PartCount
    {
        get
        {
            if (Text.Length == 0)
            {
                return 0;
            }

            GameObject.WorldPose(out _anchor, out _turn, out Vector3 scale);
            Relayout(scale);
            if (GameObject.Rect is UiRect rect && rect.Pivot != new Vector2(0.5f, 0.5f))
            {
                Placement(GameObject, Vector2.Zero, out _anchor, out _, out _turn);
            }
            int pieces = _layout.Pieces.Count;
            return ShadowColor.A > 0 ? pieces * 2 : pieces;
        }
    }

    /// <summary>Where the pen stands after the last character, from the text's centre, in world units (x right, y up).</summary>
    public Vector2 EndOfText()
    {
        TextLayout layout = Layout;
        int last = layout.LineCount - 1;
        Vector2 start = LineStart(layout, last, _boxWidth);
        return new Vector2(start.X + layout.LineWidth(last), start.Y);
    }

    /// <summary>Whether a part of the text is its shadow rather than its letters.</summary>
    internal bool IsShadowPart(int part) => ShadowColor.A > 0 && part < _layout.Pieces.Count;

    internal override bool Emit(in View view, float alpha, ref DrawCommand command) => EmitPart(view, alpha, PartCount - 1, ref command);

    internal override bool EmitPart(in View view, float alpha, int part, ref DrawCommand command)
    {
        if (Text.Length == 0)
        {
            return false;
        }

        TextLayout layout = _layout;
        int pieces = layout.Pieces.Count;
        bool shadow = ShadowColor.A > 0 && part < pieces;
        int index = ShadowColor.A > 0 && !shadow ? part - pieces : part;
        if (index < 0 || index >= pieces)
        {
            return false;
        }

        TextPiece piece = layout.Pieces[index];
        Vector2 lineStart = LineStart(layout, piece.Line, _boxWidth);

        // Offsets from the text's anchor, in world units with y up, turned with the object.
        var offset = new Vector2(lineStart.X + piece.Left + (piece.Width / 2f), lineStart.Y);
        TextAlign align = TextAlign.Center;
        if (piece.WholeLine)
        {
            (offset.X, align) = Align switch
            {
                TextAlign.Left => (lineStart.X, TextAlign.Left),
                TextAlign.Right => (lineStart.X + layout.LineWidth(piece.Line), TextAlign.Right),
                _ => (lineStart.X + (layout.LineWidth(piece.Line) / 2f), TextAlign.Center),
            };
        }

        float turn = _turn;
        Vector2 turned = GameObject.Rotate2(offset, turn);
        float height = layout.FontSize * view.PixelsPerUnit;
        command.Kind = piece.IsBox ? DrawKind.Box : DrawKind.Text;
        command.Sprite = null;
        command.Text = piece.Text;
        command.Center = view.ToCanvas(_anchor + new Vector3(turned, 0f));
        command.Size = piece.IsBox ? new Vector2(piece.Width * 0.78f, layout.FontSize * 0.72f) * view.PixelsPerUnit : new Vector2(0f, height);
        command.Rotation = -turn;
        command.Color = Color.WithAlphaScaled(alpha);
        command.Align = align;
        command.Fill = 1f;
        command.FillMode = FillMode.None;
        if (shadow)
        {
            command.Center += ShadowOffset * height;
            command.Color = ShadowColor.WithAlphaScaled(alpha);
        }

        return true;
    }

    // The left end of a line's baseline centre, from the anchor, in world units with y up.
    private Vector2 LineStart(TextLayout layout, int line, float box)
    {
        float width = layout.LineWidth(line);
        float x = Align switch
        {
            TextAlign.Left => box > 0f ? -box / 2f : 0f,
            TextAlign.Right => box > 0f ? (box / 2f) - width : -width,
            _ => -width / 2f,
        };
        float y = ((layout.LineCount - 1) * TextLayout.LineSpacing * layout.FontSize / 2f) - (line * TextLayout.LineSpacing * layout.FontSize);
        return new Vector2(x, y);
    }

    private void Relayout() => Relayout(GameObject.LossyScale);

    private void Relayout(Vector3 scale)
    {
        ITextMetrics metrics = World.Screen.TextMetrics;
        float size = FontSize * MathF.Abs(scale.Y);
        UiRect? rect = GameObject.Rect;
        Vector2 own = rect is null ? Box : rect.Size;
        var box = new Vector2(own.X * MathF.Abs(scale.X), own.Y * MathF.Abs(scale.Y));
        _boxWidth = box.X;
        if (ReferenceEquals(_laidText, Text) && _laidSize == size && _laidBox == box && _laidWrap == Wrap
            && _laidShrink == ShrinkToFit && _laidOneLine == OneLine && _laidMin == MinFontScale && ReferenceEquals(_laidMetrics, metrics))
        {
            return;
        }

        _layout.Layout(Text, size, metrics, box.X, box.Y, Wrap, ShrinkToFit, size * MinFontScale, OneLine);
        _laidText = Text;
        _laidSize = size;
        _laidBox = box;
        _laidWrap = Wrap;
        _laidShrink = ShrinkToFit;
        _laidOneLine = OneLine;
        _laidMin = MinFontScale;
        _laidMetrics = metrics;
    }
}
