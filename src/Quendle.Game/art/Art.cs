using System.Collections.Concurrent;
using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Every sprite of the game's screens, drawn in code. Each sprite is made once and handed out again on
/// every later request; its pixels are painted only when the drawing backend first needs them.
/// </summary>
[CompiledOnFirstCall]
public static class Art
{
    private static readonly ConcurrentDictionary<Rgba, Sprite> s_buttons = new();
    private static readonly ConcurrentDictionary<Rgba, Sprite> s_roundButtons = new();
    private static readonly ConcurrentDictionary<Rgba, Sprite> s_panels = new();
    private static readonly ConcurrentDictionary<Rgba, Sprite> s_strips = new();

    private static readonly Sprite[] s_icons = Enumerable.Range(0, Enum.GetValues<IconKind>().Length)
        .Select(i => Painter.Sprite($"Icon {(IconKind)i}", 128, 128, c => IconArt.Draw(c, (IconKind)i)))
        .ToArray();

    private static readonly Sprite[] s_letters = Enumerable.Range(0, 26)
        .Select(i => (char)('a' + i))
        .Select(ch => Painter.Sprite($"Letter {ch}", 128, 128, c => LetterArt.Tile(c, ch)))
        .ToArray();

    private static readonly Sprite[] s_steps = Enumerable.Range(0, 18)
        .Select(i => (Number: (i / 2) + 1, Lit: i % 2 == 1))
        .Select(s => Painter.Sprite($"Step {s.Number} {(s.Lit ? "lit" : "unlit")}", 96, 96, c => LetterArt.StepBadge(c, s.Number, s.Lit)))
        .ToArray();

    private static readonly Sprite[] s_smoke = Enumerable.Range(0, 10)
        .Select(v => Painter.Sprite($"Smoke {v}", 128, 128, c => PlayArt.Smoke(c, v)))
        .ToArray();

    private static readonly Sprite[] s_backdrops = Enumerable.Range(1, BackdropArt.Themes)
        .Select(t => Painter.Sprite($"Backdrop {t}", 1280, 720, c => BackdropArt.Theme(c, t)))
        .ToArray();

    private static readonly Sprite[] s_pinwheels =
    [
        Painter.Sprite("Pinwheel 0", 256, 256, c => PinwheelArt.Draw(c, 0)),
        Painter.Sprite("Pinwheel 1", 256, 256, c => PinwheelArt.Draw(c, 1)),
    ];

    private static readonly Sprite[] s_dropCircles =
    [
        Painter.Sprite("Drop circle idle", 160, 160, c => WheelArt.DropCircle(c, false)),
        Painter.Sprite("Drop circle ready", 160, 160, c => WheelArt.DropCircle(c, true)),
    ];

    private static readonly Sprite[] s_dropTriangles =
    [
        Painter.Sprite("Drop triangle idle", 96, 96, c => WheelArt.DropTriangle(c, false)),
        Painter.Sprite("Drop triangle ready", 96, 96, c => WheelArt.DropTriangle(c, true)),
    ];

    // Lambdas rather than the painting methods themselves: a delegate made straight from a method
    // loads the method's class, and a class that keeps SkiaSharp colours or points loads SkiaSharp,
    // which a start whose sprites are all kept on disk does without.
    private static readonly Sprite s_highlight = Painter.Sprite("Highlight", 288, 120, c => UiArt.Highlight(c));
    private static readonly Sprite s_barBack = Painter.Sprite("Bar back", 640, 48, c => UiArt.BarBack(c));
    private static readonly Sprite s_barFill = Painter.Sprite("Bar fill", 640, 48, c => UiArt.BarFill(c));
    private static readonly Sprite s_spinner = Painter.Sprite("Spinner", 128, 128, c => UiArt.Spinner(c));
    private static readonly Sprite s_sky = Painter.Sprite("Sky", 1280, 720, c => BackdropArt.Home(c));
    private static readonly Sprite s_wheel = Painter.Sprite("Wheel", 512, 512, c => WheelArt.Wheel(c));
    private static readonly Sprite s_guide = Painter.Sprite("Guide", 640, 640, c => WheelArt.Guide(c));
    private static readonly Sprite s_wing = Painter.Sprite("Wing", 96, 48, c => WheelArt.Wing(c));
    private static readonly Sprite s_truckBody = Painter.Sprite("Truck body", 256, 128, c => TruckArt.Body(c));
    private static readonly Sprite s_truckWheel = Painter.Sprite("Truck wheel", 64, 64, c => TruckArt.Wheel(c));
    private static readonly Sprite s_slot = Painter.Sprite("Slot", 128, 128, c => PlayArt.Slot(c));
    private static readonly Sprite s_marker = Painter.Sprite("Marker", 64, 64, c => PlayArt.Marker(c));
    private static readonly Sprite s_bar = Painter.Sprite("Bar", 64, 24, c => PlayArt.Bar(c));
    private static readonly Sprite s_wallLying = Painter.Sprite("Wall lying", 128, 32, c => PlayArt.Wall(c, upright: false));
    private static readonly Sprite s_wallStanding = Painter.Sprite("Wall standing", 32, 128, c => PlayArt.Wall(c, upright: true));
    private static readonly Sprite s_ground = Painter.Sprite("Ground", 512, 64, c => PlayArt.Ground(c));
    private static readonly Sprite s_stop = Painter.Sprite("Stop", 32, 96, c => PlayArt.Stop(c));
    private static readonly Sprite s_buffer = Painter.Sprite("Buffer", 48, 96, c => PlayArt.Buffer(c));

    /// <summary>Distance in wheel-sprite pixels from the wheel's centre to the centre of each of its nine sockets.</summary>
    public const float WheelSocketDistance = WheelArt.SocketDistance;

    /// <summary>Centres of the rear and front wheel arches in truck-body pixels, from the sprite's top-left corner.</summary>
    public static IReadOnlyList<Vector2> TruckWheelCentres { get; } = [new(66, 102), new(200, 102)];

    /// <summary>A 256x96 glossy candy button in the colour; its label is drawn on top as text.</summary>
    public static Sprite Button(Rgba color) =>
        s_buttons.GetOrAdd(color, static c => Coloured(ArtFamily.Button, c, canvas => UiArt.Button(canvas, Colors.ToSk(c))));

    /// <summary>A 128x128 round glossy button in the colour.</summary>
    public static Sprite RoundButton(Rgba color) =>
        s_roundButtons.GetOrAdd(color, static c => Coloured(ArtFamily.RoundButton, c, canvas => UiArt.RoundButton(canvas, Colors.ToSk(c))));

    /// <summary>A 128x128 white glyph with a soft dark rim on a clear background.</summary>
    public static Sprite Icon(IconKind kind) =>
        (uint)kind < (uint)s_icons.Length ? s_icons[(int)kind] : throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such icon.");

    /// <summary>A 512x320 rounded panel in the colour with a lighter border.</summary>
    public static Sprite Panel(Rgba color) =>
        s_panels.GetOrAdd(color, static c => Coloured(ArtFamily.Panel, c, canvas => UiArt.Panel(canvas, Colors.ToSk(c))));

    /// <summary>A 640x64 flat rounded strip in the colour, for table rows and typing fields.</summary>
    public static Sprite Strip(Rgba color) =>
        s_strips.GetOrAdd(color, static c => Coloured(ArtFamily.Strip, c, canvas => UiArt.Strip(canvas, Colors.ToSk(c))));

    /// <summary>A 288x120 glowing golden frame that sits around a 256x96 button.</summary>
    public static Sprite Highlight() => s_highlight;

    /// <summary>The 640x48 trough of the progress bar.</summary>
    public static Sprite BarBack() => s_barBack;

    /// <summary>The 640x48 striped fill of the progress bar, the same size as its trough.</summary>
    public static Sprite BarFill() => s_barFill;

    /// <summary>A 128x128 tapering ring with a gap, turned while the game waits.</summary>
    public static Sprite Spinner() => s_spinner;

    /// <summary>A 256x256 toy the player spins on the home screen: variant 0 a pinwheel, 1 a flower.</summary>
    public static Sprite Pinwheel(int variant) =>
        (uint)variant < (uint)s_pinwheels.Length ? s_pinwheels[variant] : throw new ArgumentOutOfRangeException(nameof(variant), variant, "Pinwheels are 0 and 1.");

    /// <summary>The 1280x720 home backdrop: sky, sun, clouds and hills.</summary>
    public static Sprite Sky() => s_sky;

    /// <summary>The 128x128 tile of a lower-case letter from a to z.</summary>
    public static Sprite Letter(char c) =>
        c is >= 'a' and <= 'z' ? s_letters[c - 'a'] : throw new ArgumentOutOfRangeException(nameof(c), c, "Letter tiles exist for a to z only.");

    /// <summary>The 512x512 letter wheel with nine sockets, the first straight up.</summary>
    public static Sprite Wheel() => s_wheel;

    /// <summary>A 640x640 ring of clockwise arrows shown around the wheel.</summary>
    public static Sprite Guide() => s_guide;

    /// <summary>The 160x160 ring of the drop zone, idle or ready.</summary>
    public static Sprite DropCircle(bool ready) => s_dropCircles[ready ? 1 : 0];

    /// <summary>The 96x96 downward triangle of the drop zone, idle or ready.</summary>
    public static Sprite DropTriangle(bool ready) => s_dropTriangles[ready ? 1 : 0];

    /// <summary>A 96x48 white leaf, one of the drop zone's wings, tinted by the game.</summary>
    public static Sprite Wing() => s_wing;

    /// <summary>The 256x128 truck body facing right, without wheels.</summary>
    public static Sprite TruckBody() => s_truckBody;

    /// <summary>A 64x64 truck wheel whose spokes show its turn.</summary>
    public static Sprite TruckWheel() => s_truckWheel;

    /// <summary>The 128x128 answer slot a letter lands in.</summary>
    public static Sprite Slot() => s_slot;

    /// <summary>The 96x96 badge of step number 1 to 9, lit or unlit.</summary>
    public static Sprite StepNumber(int n, bool lit) =>
        n is >= 1 and <= 9 ? s_steps[((n - 1) * 2) + (lit ? 1 : 0)] : throw new ArgumentOutOfRangeException(nameof(n), n, "Step numbers run from 1 to 9.");

    /// <summary>One of ten 128x128 puffs of smoke, variant 0 to 9.</summary>
    public static Sprite Smoke(int variant) =>
        (uint)variant < (uint)s_smoke.Length ? s_smoke[variant] : throw new ArgumentOutOfRangeException(nameof(variant), variant, "Smoke variants run from 0 to 9.");

    /// <summary>The 1280x720 play backdrop of a theme from 1 to 10.</summary>
    public static Sprite Backdrop(int theme) =>
        theme is >= 1 and <= BackdropArt.Themes ? s_backdrops[theme - 1] : throw new ArgumentOutOfRangeException(nameof(theme), theme, "Themes run from 1 to 10.");

    /// <summary>A 64x64 little flag pointing right.</summary>
    public static Sprite Marker() => s_marker;

    /// <summary>A 64x24 small glossy block.</summary>
    public static Sprite Bar() => s_bar;

    /// <summary>A glossy rail for a wall of the play scene's chute or pocket: 32x128 standing, else 128x32 lying.</summary>
    public static Sprite Wall(bool standing) => standing ? s_wallStanding : s_wallLying;

    /// <summary>A 512x64 strip of grass over soil that tiles side by side.</summary>
    public static Sprite Ground() => s_ground;

    /// <summary>A 32x96 post with a flag, one of the truck's stops.</summary>
    public static Sprite Stop() => s_stop;

    /// <summary>A 48x96 bumper block at the truck's parking place.</summary>
    public static Sprite Buffer() => s_buffer;

    // A sprite of a coloured family, named and sized as the catalogue describes it.
    private static Sprite Coloured(ArtFamily family, Rgba color, Drawing draw)
    {
        ArtEntry entry = ArtCatalog.Describe(SpriteKey.Coloured(family, color));
        return Painter.Sprite(entry.Name, entry.Width, entry.Height, draw);
    }
}
