/*
 * Builds a card in layers on the caller's canvas: glow, face, rim, picture, then a padlock or
 * tick. The state string is compared at each layer, so a new look needs a decision at every one of
 * them. PictureDrawing supplies the picture, inside a saved canvas state that is undone before the
 * badge is drawn in the card's own coordinates.
 */
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>
/// Paints the three looks of a picture in the picture grid: locked (greyed on a dim
/// card with a padlock), open (bright on a white card with a golden glowing rim) and solved
/// (bright on a green card with a tick).
/// </summary>
[CompiledOnFirstCall]
internal static class CardDrawing
{
    private const int Side = PictureCardArt.Side;

    /// <summary>The card of the picture in a state of <see cref="ArtCatalog.CardStates"/>, <see cref="PictureCardArt.Side"/> square.</summary>
    public static void Draw(SKCanvas canvas, PictureManifestEntry entry, string state)
    {
        // The margin leaves room outside the card's outline for the blurred glow and the outer
        // half of the rim.
        const float m = 10f;
        using SKPath card = Painter.RoundRect(m, m, Side - m, Side - m, 26f);
        SKColor face = state switch
        {
            PictureStates.Locked => new SKColor(0xFFB9C2CC),
            PictureStates.Validated => new SKColor(0xFFB9F6CA),
            _ => SKColors.White,
        };

        // Drawn before the opaque face, which covers the inside of the glow and leaves just its
        // blurred fringe showing. A state that matches none of the three names gets the open
        // card's white face and golden rim, but no glow.
        if (state == PictureStates.Open)
        {
            using SKPaint glow = Painter.Soft(new SKColor(0xFFFFD54F), 7f);
            canvas.DrawPath(card, glow);
        }

        using (SKPaint fill = Painter.Fill(face))
        {
            canvas.DrawPath(card, fill);
        }

        SKColor rim = state switch
        {
            PictureStates.Locked => new SKColor(0xFF8894A2),
            PictureStates.Validated => new SKColor(0xFF2E9E4F),
            _ => new SKColor(0xFFFFB300),
        };
        using (SKPaint edge = Painter.Stroke(rim, 6f))
        {
            canvas.DrawPath(card, edge);
        }

        // The picture itself, greyed and faded when locked.
        const float inset = 26f;
        // The filter turns white into about 0.96 grey (0.80 + 40/255) and black into about 0.16,
        // and cuts opacity to 55%.
        using var grey = new SKPaint { ColorFilter = Greyed() };
        // The layer collects the whole picture before the filter is applied, so overlapping shapes
        // fade as one instead of showing through each other. Both calls return the earlier save
        // count, so one RestoreToCount undoes either, along with the translation.
        int layer = state == PictureStates.Locked ? canvas.SaveLayer(grey) : canvas.Save();
        canvas.Translate(inset, inset);
        PictureDrawing.Draw(canvas, entry.File, Side - (2 * (int)inset));
        canvas.RestoreToCount(layer);

        if (state == PictureStates.Locked)
        {
            Padlock(canvas, Side / 2f, (Side / 2f) + 8f, 34f);
        }
        else if (state == PictureStates.Validated)
        {
            // With its ring the badge reaches 28 from its centre, to Side - 12, which stays inside
            // the card's outline at Side - 10.
            Tick(canvas, Side - 40f, Side - 40f, 26f);
        }
    }

    // Grey, lighter and half seen through.
    private static SKColorFilter Greyed() => SKColorFilter.CreateColorMatrix(
    [
        0.21f, 0.52f, 0.07f, 0f, 40f / 255f,
        0.21f, 0.52f, 0.07f, 0f, 40f / 255f,
        0.21f, 0.52f, 0.07f, 0f, 40f / 255f,
        0f, 0f, 0f, 0.55f, 0f,
    ]);

    private static void Padlock(SKCanvas canvas, float x, float y, float r)
    {
        using (SKPaint shackle = Painter.Stroke(new SKColor(0xFF546E7A), r * 0.28f))
        {
            using var arc = new SKPathBuilder();
            arc.MoveTo(x - (r * 0.55f), y);
            arc.LineTo(x - (r * 0.55f), y - (r * 0.55f));
            // The oval's centre is at y - 0.55r, level with the top of the left leg, so the half
            // turn from 180 degrees runs over the top and lands exactly above the right leg.
            arc.ArcTo(new SKRect(x - (r * 0.55f), y - (r * 1.15f), x + (r * 0.55f), y + (r * 0.05f)), 180f, 180f, false);
            arc.LineTo(x + (r * 0.55f), y);
            using SKPath path = arc.Detach();
            canvas.DrawPath(path, shackle);
        }

        using SKPath body = Painter.RoundRect(x - r, y - (r * 0.1f), x + r, y + (r * 1.1f), r * 0.25f);
        // The body starts at y - 0.1r and is painted after the shackle, so it hides the ends of
        // both legs.
        using (SKPaint gold = Painter.Fill(Painter.Vertical(y, y + r, new SKColor(0xFFFFD54F), new SKColor(0xFFFFA000))))
        {
            canvas.DrawPath(body, gold);
        }

        using SKPaint hole = Painter.Fill(new SKColor(0xFF6D4C41));
        canvas.DrawCircle(x, y + (r * 0.42f), r * 0.16f, hole);
        canvas.DrawRect(x - (r * 0.06f), y + (r * 0.45f), r * 0.12f, r * 0.35f, hole);
    }

    private static void Tick(SKCanvas canvas, float x, float y, float r)
    {
        using (SKPaint disc = Painter.Fill(new SKColor(0xFF2E9E4F)))
        {
            canvas.DrawCircle(x, y, r, disc);
        }

        using (SKPaint ring = Painter.Stroke(SKColors.White, 4f))
        {
            canvas.DrawCircle(x, y, r, ring);
        }

        using SKPaint pen = Painter.Stroke(SKColors.White, r * 0.26f);
        using var open = new SKPathBuilder();
        open.MoveTo(x - (r * 0.5f), y);
        // For r = 26 the stroke runs from 13 left of centre, down to about 3 left and 10 below,
        // then up to about 14 right and 11 above. The path is not closed, which would add a third
        // side.
        open.LineTo(x - (r * 0.12f), y + (r * 0.38f));
        open.LineTo(x + (r * 0.55f), y - (r * 0.42f));
        using SKPath line = open.Detach();
        canvas.DrawPath(line, pen);
    }
}
