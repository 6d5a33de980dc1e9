using Quendle.Engine;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>Paints the chunky letter tiles and the numbered step badges.</summary>
[CompiledOnFirstCall]
internal static class LetterArt
{
    // One bright colour per letter, a to z, ordered so that neighbours differ clearly.
    private static readonly SKColor[] s_tiles =
    [
        new(0xFFFF5A5F), new(0xFF3DA5FF), new(0xFF3CC46A), new(0xFFFFA41B), new(0xFFB06CFF), new(0xFFFF7AB6),
        new(0xFF1FBFB8), new(0xFFFF8A2A), new(0xFF5B7CFF), new(0xFF72C93A), new(0xFFE8433A), new(0xFFC86CE0),
        new(0xFF1FA7E0), new(0xFFF2A900), new(0xFFFF6F91), new(0xFF2EB872), new(0xFF8A6CFF), new(0xFFFF9E40),
        new(0xFF00AFA0), new(0xFFE85AAE), new(0xFF4C8DFF), new(0xFF8CC63F), new(0xFFFF6B4A), new(0xFFA259FF),
        new(0xFFF5B400), new(0xFF35C2E8),
    ];

    /// <summary>The cheerful colour of a letter's tile.</summary>
    public static SKColor TileColor(char letter) => s_tiles[letter - 'a'];

    /// <summary>A 128x128 toy tile in the letter's colour with the white lower-case letter on it.</summary>
    public static void Tile(SKCanvas canvas, char letter)
    {
        SKColor color = TileColor(letter);
        const float radius = 28f;
        var face = new SKRect(8, 5, 120, 113);
        var lip = new SKRect(8, 13, 120, 121);

        using (SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 70), 3))
        {
            canvas.DrawRoundRect(new SKRect(lip.Left + 1, lip.Top + 3, lip.Right - 1, lip.Bottom + 3), radius, radius, shadow);
        }

        using (SKPaint lipPaint = Painter.Fill(Colors.Darker(color, 0.35f)))
        {
            canvas.DrawRoundRect(lip, radius, radius, lipPaint);
        }

        using (SKPaint fill = Painter.Fill(Painter.Vertical(face.Top, face.Bottom, Colors.Lighter(color, 0.32f), color, Colors.Darker(color, 0.05f))))
        {
            canvas.DrawRoundRect(face, radius, radius, fill);
        }

        using (SKPaint gloss = Painter.Fill(Painter.Vertical(face.Top, face.Top + 40, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0))))
        {
            canvas.DrawRoundRect(new SKRect(face.Left + 8, face.Top + 4, face.Right - 8, face.Top + 44), 22, 18, gloss);
        }

        using (SKPaint edge = Painter.Stroke(Colors.Darker(color, 0.5f), 2.5f))
        {
            canvas.DrawRoundRect(new SKRect(face.Left, face.Top, face.Right, lip.Bottom), radius, radius, edge);
        }

        Glyph(canvas, letter.ToString(), 100f, new SKPoint(64, 60), maxWidth: 88f, maxHeight: 86f, Colors.Darker(color, 0.55f), 12f);
    }

    /// <summary>A 96x96 round badge with the digit; lit badges are bright yellow and glow, unlit ones are pale.</summary>
    public static void StepBadge(SKCanvas canvas, int number, bool lit)
    {
        const float cx = 48, cy = 47, radius = 36;
        if (lit)
        {
            using SKPaint glow = Painter.Fill(Painter.Radial(cx, cy, 48, new SKColor(255, 236, 120, 230), new SKColor(255, 214, 64, 140), new SKColor(255, 214, 64, 0)));
            canvas.DrawCircle(cx, cy, 48, glow);
        }
        else
        {
            using SKPaint shadow = Painter.Soft(new SKColor(0, 0, 0, 50), 3);
            canvas.DrawCircle(cx, cy + 3, radius, shadow);
        }

        SKColor rim = lit ? new SKColor(0xFFF08A00) : new SKColor(0xFFC9C2B4);
        SKColor top = lit ? new SKColor(0xFFFFF6A8) : new SKColor(0xFFFBF8F1);
        SKColor bottom = lit ? new SKColor(0xFFFFC21A) : new SKColor(0xFFE7E1D4);
        using (SKPaint edge = Painter.Fill(rim))
        {
            canvas.DrawCircle(cx, cy, radius + 4, edge);
        }

        using (SKPaint fill = Painter.Fill(Painter.Vertical(cy - radius, cy + radius, top, bottom)))
        {
            canvas.DrawCircle(cx, cy, radius, fill);
        }

        using (SKPaint gloss = Painter.Fill(Painter.Vertical(cy - radius, cy, new SKColor(255, 255, 255, lit ? (byte)170 : (byte)120), new SKColor(255, 255, 255, 0))))
        {
            canvas.DrawOval(new SKRect(cx - 24, cy - radius + 4, cx + 24, cy - 4), gloss);
        }

        string digit = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lit)
        {
            Glyph(canvas, digit, 56f, new SKPoint(cx, cy), 52f, 46f, new SKColor(0xFFB35400), 9f);
        }
        else
        {
            using SKFont font = new(Painter.Bold, 52f);
            using SKPath path = Centred(font, digit, new SKPoint(cx, cy), 52f, 44f);
            using SKPaint ink = Painter.Fill(new SKColor(0xFFB5AC9C));
            canvas.DrawPath(path, ink);
        }
    }

    /// <summary>Draws text as a white shape with a dark rim, centred on a point and fitted into a box.</summary>
    public static void Glyph(SKCanvas canvas, string text, float size, SKPoint centre, float maxWidth, float maxHeight, SKColor rim, float rimWidth)
    {
        using SKFont font = new(Painter.Bold, size);
        using SKPath path = Centred(font, text, centre, maxWidth, maxHeight);
        Painter.WhiteGlyph(canvas, path, rimWidth, rim);
    }

    // The text's outline moved so that its ink box is centred on the point, shrunk if it would overflow the box.
    private static SKPath Centred(SKFont font, string text, SKPoint centre, float maxWidth, float maxHeight)
    {
        SKPath path = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect ink = path.TightBounds;
        float scale = MathF.Min(1f, MathF.Min(maxWidth / ink.Width, maxHeight / ink.Height));
        var m = SKMatrix.CreateTranslation(-ink.MidX, -ink.MidY);
        m = m.PostConcat(SKMatrix.CreateScale(scale, scale));
        m = m.PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));
        path.Transform(m);
        return path;
    }
}
