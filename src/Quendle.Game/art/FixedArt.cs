namespace Quendle.Game;

/// <summary>
/// The sprites the game has one of each (or a short numbered row of): their names and sizes in
/// pixels, in a fixed order whose place is their key.
/// </summary>
public static class FixedArt
{
    /// <summary>Every fixed sprite: the screens' art, the play, the results, the clock, the spring and the ball play.</summary>
    public static IReadOnlyList<(string Name, int Width, int Height)> Entries { get; } =
    [
        .. Enum.GetValues<IconKind>().Select(k => ($"Icon {k}", 128, 128)),
        .. Enumerable.Range('a', 26).Select(c => ($"Letter {(char)c}", 128, 128)),
        .. Enumerable.Range(0, 18).Select(i => ($"Step {(i / 2) + 1} {(i % 2 == 1 ? "lit" : "unlit")}", 96, 96)),
        .. Enumerable.Range(0, 10).Select(v => ($"Smoke {v}", 128, 128)),
        .. Enumerable.Range(1, PictureWordTable.ThemeCount).Select(t => ($"Backdrop {t}", 1280, 720)),
        ("Pinwheel 0", 256, 256), ("Pinwheel 1", 256, 256),
        ("Drop circle idle", 160, 160), ("Drop circle ready", 160, 160),
        ("Drop triangle idle", 96, 96), ("Drop triangle ready", 96, 96),
        ("Highlight", 288, 120), ("Bar back", 640, 48), ("Bar fill", 640, 48), ("Spinner", 128, 128), ("Sky", 1280, 720),
        ("Wheel", 512, 512), ("Guide", 640, 640), ("Wing", 96, 48), ("Truck body", 256, 128), ("Truck wheel", 64, 64),
        ("Slot", 128, 128), ("Marker", 64, 64), ("Bar", 64, 24), ("Wall lying", 128, 32), ("Wall standing", 32, 128),
        ("Ground", 512, 64), ("Stop", 32, 96), ("Buffer", 48, 96),

        // The answer check and the result screens.
        ("Path dot", 32, 32), ("Glow", 128, 128), ("Heart", 128, 128), ("Picture disc", 256, 256),
        ("Sparkle 0", 128, 128), ("Sparkle 1", 128, 128), ("Sparkle 2", 128, 128),
        ("Sad face", 256, 256), ("Happy face", 256, 256), ("Cross badge", 192, 192), ("Tick badge", 192, 192),

        // The clock and the spring of the play screen.
        ("Clock face", 256, 256), ("Clock hand hour", 32, 128), ("Clock hand minute", 32, 128), ("Clock hand second", 32, 128),
        ("Spring coil", 64, 128), ("Spring head", 128, 32), ("Hint finger", 96, 96), ("Spring burst", 128, 128),

        // The ball play and its chooser.
        ("Balloon case back", CaseArt.Width, CaseArt.Height), ("Balloon case glass", CaseArt.Width, CaseArt.Height),
        .. Enumerable.Range(1, BallArt.Balls).Select(n => ($"Ball {n}", 128, 128)),
        ("Paddle", 256, 40), ("Wall", 64, 64), ("Tap hint", 128, 128), ("Balloon", 128, 160),
    ];
}
