using System.Numerics;
using Quendle.Engine;

namespace Quendle.Game;

/// <summary>
/// Every sprite of the game's screens, each made once from the art catalogue and handed out again on
/// every later request; the build baked their art, and the drawing backend draws it by name.
/// </summary>
[CompiledOnFirstCall]
public static class Art
{
    private static readonly Sprite[] s_icons = [.. Enum.GetValues<IconKind>().Select(k => BakedSprites.Fixed($"Icon {k}"))];
    private static readonly Sprite[] s_letters = [.. Enumerable.Range('a', 26).Select(c => BakedSprites.Fixed($"Letter {(char)c}"))];
    private static readonly Sprite[] s_steps = [.. Enumerable.Range(0, 18).Select(i => BakedSprites.Fixed($"Step {(i / 2) + 1} {(i % 2 == 1 ? "lit" : "unlit")}"))];
    private static readonly Sprite[] s_smoke = [.. Enumerable.Range(0, 10).Select(v => BakedSprites.Fixed($"Smoke {v}"))];
    private static readonly Sprite[] s_backdrops = [.. Enumerable.Range(1, BackdropArt.Themes).Select(t => BakedSprites.Fixed($"Backdrop {t}"))];
    private static readonly Sprite[] s_pinwheels = [BakedSprites.Fixed("Pinwheel 0"), BakedSprites.Fixed("Pinwheel 1")];
    private static readonly Sprite[] s_dropCircles = [BakedSprites.Fixed("Drop circle idle"), BakedSprites.Fixed("Drop circle ready")];
    private static readonly Sprite[] s_dropTriangles = [BakedSprites.Fixed("Drop triangle idle"), BakedSprites.Fixed("Drop triangle ready")];
    private static readonly Sprite s_highlight = BakedSprites.Fixed("Highlight");
    private static readonly Sprite s_barBack = BakedSprites.Fixed("Bar back");
    private static readonly Sprite s_barFill = BakedSprites.Fixed("Bar fill");
    private static readonly Sprite s_spinner = BakedSprites.Fixed("Spinner");
    private static readonly Sprite s_sky = BakedSprites.Fixed("Sky");
    private static readonly Sprite s_wheel = BakedSprites.Fixed("Wheel");
    private static readonly Sprite s_guide = BakedSprites.Fixed("Guide");
    private static readonly Sprite s_wing = BakedSprites.Fixed("Wing");
    private static readonly Sprite s_truckBody = BakedSprites.Fixed("Truck body");
    private static readonly Sprite s_truckWheel = BakedSprites.Fixed("Truck wheel");
    private static readonly Sprite s_slot = BakedSprites.Fixed("Slot");
    private static readonly Sprite s_marker = BakedSprites.Fixed("Marker");
    private static readonly Sprite s_bar = BakedSprites.Fixed("Bar");
    private static readonly Sprite s_wallLying = BakedSprites.Fixed("Wall lying");
    private static readonly Sprite s_wallStanding = BakedSprites.Fixed("Wall standing");
    private static readonly Sprite s_ground = BakedSprites.Fixed("Ground");
    private static readonly Sprite s_stop = BakedSprites.Fixed("Stop");
    private static readonly Sprite s_buffer = BakedSprites.Fixed("Buffer");

    /// <summary>Distance in wheel-sprite pixels from the wheel's centre to the centre of each of its nine sockets.</summary>
    public const float WheelSocketDistance = 150f;

    /// <summary>Centres of the rear and front wheel arches in truck-body pixels, from the sprite's top-left corner.</summary>
    public static IReadOnlyList<Vector2> TruckWheelCentres { get; } = [new(66, 102), new(200, 102)];

    /// <summary>A 256x96 glossy candy button in the colour; its label is drawn on top as text.</summary>
    public static Sprite Button(Rgba color) => BakedSprites.Coloured(ArtFamily.Button, color);

    /// <summary>A 128x128 round glossy button in the colour.</summary>
    public static Sprite RoundButton(Rgba color) => BakedSprites.Coloured(ArtFamily.RoundButton, color);

    /// <summary>A 128x128 white glyph with a soft dark rim on a clear background.</summary>
    public static Sprite Icon(IconKind kind) =>
        (uint)kind < (uint)s_icons.Length ? s_icons[(int)kind] : throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such icon.");

    /// <summary>A 512x320 rounded panel in the colour with a lighter border.</summary>
    public static Sprite Panel(Rgba color) => BakedSprites.Coloured(ArtFamily.Panel, color);

    /// <summary>A 640x64 flat rounded strip in the colour, for table rows and typing fields.</summary>
    public static Sprite Strip(Rgba color) => BakedSprites.Coloured(ArtFamily.Strip, color);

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
}
