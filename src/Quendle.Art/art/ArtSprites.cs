/*
 * Turns a catalogue key into a named, sized sprite by pairing the catalogue's entry with the code
 * that paints it. Of asks ArtCatalog for the entry, DrawingOf picks a drawing by the key's family,
 * and Painter wraps the two into a Sprite. Sprites of the Fixed family are found by name in a
 * table built from Fixed(), while the other families build their drawing from the key's numbers or
 * colour. Program hands Of to the bake together with the catalogue's list of sprites.
 */
using Quendle.Engine;
using Quendle.Game;
using SkiaSharp;

namespace Quendle.Art;

/// <summary>The painted sprite of each entry of the <see cref="ArtCatalog"/>: what the bake puts on the pages.</summary>
public static class ArtSprites
{
    /// <summary>
    /// Built once, when the first Fixed key is asked for, and then kept. Two drawings under one
    /// name make ToDictionary throw, and Lazy keeps that exception, so each later Fixed key fails
    /// the same way. Names match by exact case and spacing.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Drawing>> s_fixed = new(() => Fixed().ToDictionary(d => d.Name, d => d.Draw, StringComparer.Ordinal));

    /// <summary>The sprite of a key, named and sized as the catalogue describes it, painted when its pixels are first asked for.</summary>
    public static Sprite Of(SpriteKey key, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // For a Fixed key the entry's name also selects the drawing, so renaming a fixed sprite in
        // the catalogue needs the same change in Fixed().
        ArtEntry entry = ArtCatalog.Describe(key);
        // The drawing is chosen here though it paints later, so a fixed name without a drawing
        // fails at this call and not during painting.
        return Painter.Sprite(entry.Name, entry.Width, entry.Height, DrawingOf(entry));
    }

    /// <summary>
    /// Gives a closure over the key, or the stored drawing for a Fixed entry: "Step 3 lit" finds
    /// the one that calls StepBadge(c, 3, true).
    /// </summary>
    private static Drawing DrawingOf(ArtEntry entry)
    {
        SpriteKey key = entry.Key;
        // A and B mean different things by family: for Card, A indexes the picture and B the
        // state; for Brick, A indexes the syllable and B the row colour, wrapping round so that B
        // equal to the number of colours gives the first again. These lookups sit inside the
        // lambdas, so a bad index throws only when the sprite is painted. A new family needs its
        // own arm, or it ends in the exception at the bottom.
        return key.Family switch
        {
            ArtFamily.Fixed => s_fixed.Value.TryGetValue(entry.Name, out Drawing? draw) ? draw : throw new InvalidOperationException($"Sprite '{entry.Name}' has no drawing."),
            ArtFamily.Button => c => UiArt.Button(c, Colors.ToSk(key.Colour)),
            ArtFamily.RoundButton => c => UiArt.RoundButton(c, Colors.ToSk(key.Colour)),
            ArtFamily.Panel => c => UiArt.Panel(c, Colors.ToSk(key.Colour)),
            ArtFamily.Strip => c => UiArt.Strip(c, Colors.ToSk(key.Colour)),
            ArtFamily.Picture => c => PictureDrawing.Draw(c, PictureManifest.Entries[key.A].File, key.B),
            ArtFamily.Card => c => CardDrawing.Draw(c, PictureManifest.Entries[key.A], ArtCatalog.CardStates[key.B]),
            ArtFamily.Brick => c => BallDrawing.Brick(c, SyllableTable.Syllables[key.A], BallDrawing.RowColors[key.B % BallDrawing.RowColors.Length]),
            _ => throw new ArgumentOutOfRangeException(nameof(entry), key, "There is no such art family."),
        };
    }

    // The drawing of every fixed sprite, by its name in the catalogue.
    private static IEnumerable<(string Name, Drawing Draw)> Fixed() =>
    [
        .. Enum.GetValues<IconKind>().Select(k => ($"Icon {k}", (Drawing)(c => IconArt.Draw(c, k)))),
        .. Enumerable.Range('a', 26).Select(ch => ($"Letter {(char)ch}", (Drawing)(c => LetterArt.Tile(c, (char)ch)))),
        .. Enumerable.Range(1, 9).SelectMany(n => new[]
        {
            ($"Step {n} unlit", (Drawing)(c => LetterArt.StepBadge(c, n, false))),
            ($"Step {n} lit", c => LetterArt.StepBadge(c, n, true)),
        }),
        .. Enumerable.Range(0, 10).Select(v => ($"Smoke {v}", (Drawing)(c => PlayArt.Smoke(c, v)))),
        .. Enumerable.Range(1, BackdropArt.Themes).Select(t => ($"Backdrop {t}", (Drawing)(c => BackdropDrawing.Theme(c, t)))),
        ("Pinwheel 0", c => PinwheelArt.Draw(c, 0)), ("Pinwheel 1", c => PinwheelArt.Draw(c, 1)),
        ("Drop circle idle", c => WheelArt.DropCircle(c, false)), ("Drop circle ready", c => WheelArt.DropCircle(c, true)),
        ("Drop triangle idle", c => WheelArt.DropTriangle(c, false)), ("Drop triangle ready", c => WheelArt.DropTriangle(c, true)),
        ("Highlight", UiArt.Highlight), ("Bar back", UiArt.BarBack), ("Bar fill", UiArt.BarFill), ("Spinner", UiArt.Spinner),
        ("Sky", BackdropDrawing.Home), ("Wheel", WheelArt.Wheel), ("Guide", WheelArt.Guide), ("Wing", WheelArt.Wing),
        ("Truck body", TruckArt.Body), ("Truck wheel", TruckArt.Wheel), ("Slot", PlayArt.Slot), ("Marker", PlayArt.Marker), ("Bar", PlayArt.Bar),
        ("Wall lying", c => PlayArt.Wall(c, upright: false)), ("Wall standing", c => PlayArt.Wall(c, upright: true)),
        ("Ground", PlayArt.Ground), ("Stop", PlayArt.Stop), ("Buffer", PlayArt.Buffer),
        ("Path dot", ResultDrawing.Dot), ("Glow", ResultDrawing.Glow), ("Heart", ResultDrawing.Heart), ("Picture disc", ResultDrawing.Disc),
        .. Enumerable.Range(0, ResultArt.SparkleLooks).Select(k => ($"Sparkle {k}", (Drawing)(c => ResultDrawing.Sparkle(c, k)))),
        ("Sad face", c => FaceArt.Face(c, happy: false)), ("Happy face", c => FaceArt.Face(c, happy: true)),
        ("Cross badge", c => FaceArt.Badge(c, right: false)), ("Tick badge", c => FaceArt.Badge(c, right: true)),
        ("Clock face", ClockDrawing.Face),
        ("Clock hand hour", c => ClockDrawing.Hand(c, new SKColor(0xFF3A2E5C), 14f)),
        ("Clock hand minute", c => ClockDrawing.Hand(c, new SKColor(0xFF3A2E5C), 9f)),
        ("Clock hand second", c => ClockDrawing.Hand(c, new SKColor(0xFFE0323C), 4f)),
        ("Spring coil", SpringDrawing.Coil), ("Spring head", SpringDrawing.Head), ("Hint finger", SpringDrawing.Finger), ("Spring burst", SpringDrawing.Burst),
        ("Balloon case back", CaseDrawing.Back), ("Balloon case glass", CaseDrawing.Glass),
        .. Enumerable.Range(1, BallArt.Balls).Select(n => ($"Ball {n}", (Drawing)(c => BallDrawing.Ball(c, n)))),
        ("Paddle", BallDrawing.Paddle), ("Wall", BallDrawing.Wall), ("Tap hint", BallDrawing.Hint), ("Balloon", BallDrawing.Balloon),
    ];
}
