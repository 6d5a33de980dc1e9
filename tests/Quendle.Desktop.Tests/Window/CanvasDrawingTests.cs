/*
 * Paints small drawing lists on a hidden window's canvas through a shared CanvasProbe and checks
 * the pixels that come back, and in some tests also which texture a sprite was given and how it
 * was sampled. Each test calls Open first, builds its commands with helpers such as Rect, Text and
 * Solid, paints, and then looks at single pixels or compares whole canvases. A canvas is 1280 by
 * 720 RGBA bytes with the top row first. The order of Paint and SceneChanged calls matters,
 * because textures stay loaded from one paint to the next.
 */
using System.Numerics;
using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, so only one test at a
/// time paints through the probe.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CanvasDrawingTests
{
    /// <summary>
    /// The expected colours of blended pixels are worked out from this background, so changing it
    /// means working them out again.
    /// </summary>
    private static readonly Rgba Back = new(10, 20, 30);
    private static readonly Rgba Red = new(220, 30, 40);

    private readonly CanvasProbe _probe;

    public CanvasDrawingTests(CanvasProbe probe) => _probe = probe;

    [SkippableFact]
    public void A_plain_rectangle_covers_its_size_about_its_centre_and_turns_clockwise()
    {
        Open();
        byte[] canvas = _probe.Paint(
            Back,
            Rect(new Vector2(200, 200), new Vector2(100, 40), Red),
            Rect(new Vector2(600, 200), new Vector2(100, 40), Red, rotation: 90f),
            Rect(new Vector2(1000, 200), new Vector2(200, 20), Red, rotation: 45f));

        // The first bar covers x 150 to 250 and y 180 to 220: two points lie just inside opposite
        // corners, the next two just below it and just past its right end.
        AssertPixel(canvas, 160, 190, Red);
        AssertPixel(canvas, 240, 210, Red);
        AssertPixel(canvas, 200, 230, Back);
        AssertPixel(canvas, 260, 200, Back);

        // A quarter turn stands the bar upright.
        AssertPixel(canvas, 600, 240, Red);
        // Upright, the bar is only 40 wide and ends at x 620; lying flat it would have reached 650
        // and covered this point.
        AssertPixel(canvas, 640, 200, Back);

        // Turned clockwise on a y-down canvas, the right end goes down.
        AssertPixel(canvas, 1060, 260, Red);
        // Both points are about 85 from the centre, within the bar's half length of 100, so only
        // the direction of the turn decides which one is red.
        AssertPixel(canvas, 1060, 140, Back);
    }

    [SkippableFact]
    public void A_horizontal_fill_shows_the_left_part_of_a_sprite_or_rectangle()
    {
        Open();
        var sprite = Solid("green", new Rgba(0, 200, 0));
        // The sprite spans x 200 to 400, so a fill of 0.25 ends at 250; the points at 240 and 260
        // stand on either side of that edge.
        DrawCommand image = Rect(new Vector2(300, 400), new Vector2(200, 60), Rgba.White) with { Sprite = sprite, Fill = 0.25f, FillMode = FillMode.Horizontal };
        // Spans x 700 to 900 and is cut at 800. It has no sprite, so the fill of a plain rectangle
        // is checked as well.
        DrawCommand plain = Rect(new Vector2(800, 400), new Vector2(200, 60), Red) with { Fill = 0.5f, FillMode = FillMode.Horizontal };

        byte[] canvas = _probe.Paint(Back, image, plain);

        AssertPixel(canvas, 210, 400, new Rgba(0, 200, 0));
        AssertPixel(canvas, 240, 400, new Rgba(0, 200, 0));
        AssertPixel(canvas, 260, 400, Back);
        AssertPixel(canvas, 390, 400, Back);
        AssertPixel(canvas, 710, 400, Red);
        AssertPixel(canvas, 890, 400, Back);
    }

    [SkippableFact]
    public void A_radial_fill_opens_clockwise_from_the_top()
    {
        Open();
        DrawCommand quarter = Rect(new Vector2(300, 400), new Vector2(200, 200), Red) with { Fill = 0.25f, FillMode = FillMode.Radial };
        DrawCommand threeQuarters = Rect(new Vector2(800, 400), new Vector2(200, 200), Rgba.White) with
        {
            Sprite = Solid("red", Red),
            Fill = 0.75f,
            FillMode = FillMode.Radial,
        };

        byte[] canvas = _probe.Paint(Back, quarter, threeQuarters);

        // Each point is the middle of one quadrant. A quarter fill covers only the top right one,
        // and three quarters leave only the top left one empty.
        AssertPixel(canvas, 350, 350, Red);
        AssertPixel(canvas, 250, 350, Back);
        AssertPixel(canvas, 350, 450, Back);
        AssertPixel(canvas, 850, 350, Red);
        AssertPixel(canvas, 850, 450, Red);
        AssertPixel(canvas, 750, 450, Red);
        AssertPixel(canvas, 750, 350, Back);
    }

    [SkippableFact]
    public void Sprites_keep_their_orientation_and_channels_and_blend_by_their_alpha()
    {
        Open();
        // Every corner has its own colour, so a flipped or mirrored sprite or swapped channels
        // would show. The last texel is white with alpha 0: if its colour leaked through, the
        // bottom right would not stay black.
        var corners = new Sprite("corners", 2, 2, () =>
        [
            255, 0, 0, 255, 0, 255, 0, 255,
            0, 0, 255, 255, 255, 255, 255, 0,
        ]);
        // The pixels carry straight alpha: 255 at alpha 128 over black comes out as 128.
        var halfRed = new Sprite("half red", 1, 1, () => [255, 0, 0, 128]);

        byte[] canvas = _probe.Paint(
            Rgba.Black,
            Rect(new Vector2(300, 300), new Vector2(200, 200), Rgba.White) with { Sprite = corners },
            Rect(new Vector2(800, 300), new Vector2(100, 100), Rgba.White) with { Sprite = halfRed },
            Rect(new Vector2(1100, 300), new Vector2(100, 100), new Rgba(255, 255, 255, 128)),
            Rect(new Vector2(800, 550), new Vector2(100, 100), new Rgba(0, 255, 255)) with { Sprite = Solid("white", Rgba.White) });

        // The first row of pixels is the top of the sprite; the clear corner shows what is behind.
        AssertPixel(canvas, 250, 250, new Rgba(255, 0, 0));
        // The points at 250 and 350 fall on texel centres of the 2 by 2 sprite drawn 200 wide, so
        // filtering mixes in no neighbour.
        AssertPixel(canvas, 350, 250, new Rgba(0, 255, 0));
        AssertPixel(canvas, 250, 350, new Rgba(0, 0, 255));
        AssertPixel(canvas, 350, 350, Rgba.Black);

        // Half-transparent pixels and tints mix with what is behind.
        AssertPixel(canvas, 800, 300, new Rgba(128, 0, 0));
        AssertPixel(canvas, 1100, 300, new Rgba(128, 128, 128));
        // The tint multiplies the sprite's colour: white under a tint without red gives cyan.
        AssertPixel(canvas, 800, 550, new Rgba(0, 255, 255));
    }

    [SkippableFact]
    public void An_opaque_sprite_covers_what_is_behind_it_and_drawing_after_it_blends_again()
    {
        Open();
        Sprite green = Solid("opaque green", new Rgba(0, 200, 0));
        byte[] canvas = _probe.Paint(
            Back,
            Rect(new Vector2(300, 300), new Vector2(200, 200), Red),
            Rect(new Vector2(300, 300), new Vector2(100, 100), Rgba.White) with { Sprite = green },
            Rect(new Vector2(300, 300), new Vector2(40, 40), new Rgba(255, 255, 255, 128)),
            Rect(new Vector2(700, 300), new Vector2(100, 100), new Rgba(255, 255, 255, 128)) with { Sprite = green },
            Rect(new Vector2(1000, 300), new Vector2(100, 100), new Rgba(0, 0, 255, 128)));

        // The squares are nested: 270 is on the green one but outside the small white one (280 to
        // 320), 300 is on all three, and 380 is on the red one alone.
        AssertPixel(canvas, 270, 300, new Rgba(0, 200, 0));
        // White at 128 / 255 over green: 128 + 200 × 127 / 255 is about 228 for green, and 128 for
        // the channels that were 0.
        AssertPixel(canvas, 300, 300, new Rgba(128, 228, 128));
        AssertPixel(canvas, 380, 300, Red);

        // A see-through tint blends even an opaque sprite, and so does a rectangle drawn after it.
        AssertPixel(canvas, 700, 300, new Rgba(5, 110, 15));
        AssertPixel(canvas, 1000, 300, new Rgba(5, 10, 143));
    }

    [SkippableFact]
    public void The_canvas_stays_opaque_under_transparent_drawing()
    {
        Open();
        byte[] canvas = _probe.Paint(
            Back,
            Rect(new Vector2(300, 300), new Vector2(100, 100), new Rgba(255, 255, 255, 100)),
            Text("Opaque", new Vector2(800, 300), 60f, TextAlign.Center, new Rgba(255, 255, 0, 120)));

        // Starts at the first alpha byte and looks at every 97th pixel. As 97 and 1280 share no
        // factor, the columns looked at shift from row to row.
        for (int i = 3; i < canvas.Length; i += 4 * 97)
        {
            Assert.Equal(255, canvas[i]);
        }
    }

    [SkippableFact]
    public void Circles_are_round_and_a_radial_fill_sweeps_them_from_the_top()
    {
        Open();
        DrawCommand full = Rect(new Vector2(300, 300), new Vector2(100, 100), Red) with { Kind = DrawKind.Circle };
        DrawCommand half = Rect(new Vector2(600, 300), new Vector2(100, 100), Red) with { Kind = DrawKind.Circle, Fill = 0.5f, FillMode = FillMode.Radial };

        byte[] canvas = _probe.Paint(Back, full, half);

        AssertPixel(canvas, 300, 300, Red);
        AssertPixel(canvas, 300, 255, Red);
        AssertPixel(canvas, 345, 300, Red);
        // This point is inside the 100-pixel square but about 59 from the centre, past the radius
        // of 50, so a square drawn in place of the circle would fail here.
        AssertPixel(canvas, 342, 342, Back);
        // Half a sweep, clockwise from the top, fills the right half and leaves the left one
        // empty.
        AssertPixel(canvas, 630, 300, Red);
        AssertPixel(canvas, 570, 300, Back);
    }

    // Whole circles and ellipses reach their radii and no further, translucent ones blend as
    // sprites do, and a long thin ellipse reaches its ends (softened there: one level of the disc
    // serves the whole of it, chosen for its short side).
    [SkippableFact]
    public void Circles_and_ellipses_fill_to_their_edges_and_blend_like_sprites()
    {
        Open();
        var halfRed = new Rgba(255, 0, 0, 128);
        DrawCommand big = Rect(new Vector2(300, 360), new Vector2(400, 400), Red) with { Kind = DrawKind.Circle };
        DrawCommand oval = Rect(new Vector2(800, 200), new Vector2(200, 120), Red) with { Kind = DrawKind.Circle };
        DrawCommand thin = Rect(new Vector2(800, 500), new Vector2(400, 20), Red) with { Kind = DrawKind.Circle };
        DrawCommand glass = Rect(new Vector2(1150, 200), new Vector2(100, 100), halfRed) with { Kind = DrawKind.Circle };

        byte[] canvas = _probe.Paint(Back, big, oval, thin, glass);

        // Each pair of points stands three or four pixels inside and outside an edge. Here the
        // radius is 200 about y 360, so the top is at 160, between 156 and 163.
        AssertPixel(canvas, 300, 163, Red);
        AssertPixel(canvas, 300, 156, Back);
        AssertPixel(canvas, 497, 360, Red);
        AssertPixel(canvas, 504, 360, Back);
        AssertPixel(canvas, 896, 200, Red);
        AssertPixel(canvas, 904, 200, Back);
        AssertPixel(canvas, 800, 143, Red);
        AssertPixel(canvas, 800, 264, Back);
        // At 160 of the half length of 200 the ellipse is still 6 pixels high on each side of its
        // axis, so this point is well inside, away from the softened tip.
        AssertPixel(canvas, 960, 500, Red);
        AssertPixel(canvas, 1006, 500, Back);
        // Red at 128 / 255 over the background: 128 + 10 × 0.498 is about 133, and the
        // background's green and blue are halved to 10 and 15.
        AssertPixel(canvas, 1150, 200, new Rgba(133, 10, 15));
    }

    // The window draws every frame: painting the same list again, sprites, shapes and text alike,
    // takes nothing from the heap.
    [SkippableFact]
    public void Painting_a_steady_drawing_list_allocates_nothing()
    {
        Open();
        // The commands, with their sprites and text, are made before the measured call, so their
        // own allocations do not count. The list mixes turned, filled and plain draws because each
        // may take its own way through the painter.
        DrawCommand[] commands =
        [
            Rect(new Vector2(200, 200), new Vector2(100, 40), Red, rotation: 30f),
            new() { Kind = DrawKind.Sprite, Sprite = Solid("Steady", Red), Center = new Vector2(400, 300), Size = new Vector2(64, 64), Color = Rgba.White },
            new() { Kind = DrawKind.Sprite, Sprite = Solid("Steady radial", Red), Center = new Vector2(500, 300), Size = new Vector2(64, 64), Color = Rgba.White, FillMode = FillMode.Radial, Fill = 0.4f },
            new() { Kind = DrawKind.Circle, Center = new Vector2(600, 300), Size = new Vector2(80, 80), Color = Red },
            new() { Kind = DrawKind.Circle, Center = new Vector2(700, 300), Size = new Vector2(80, 80), Color = Red, FillMode = FillMode.Radial, Fill = 0.3f },
            new() { Kind = DrawKind.Box, Center = new Vector2(800, 300), Size = new Vector2(120, 60), Color = Red },
            Text("Quendle 42", new Vector2(640, 500), 48f, TextAlign.Center, Rgba.White),
        ];

        Assert.Equal(0L, _probe.AllocatedWhilePainting(commands, frames: 60));
    }

    /// <summary>
    /// The second value is the share of the ink's width that lies to the left of the point: none of
    /// it for left alignment, all of it for right.
    /// </summary>
    [SkippableTheory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Right, 1f)]
    [InlineData(TextAlign.Center, 0.5f)]
    public void Text_is_written_on_its_side_of_the_point_at_its_line_height(TextAlign align, float pointAlongWidth)
    {
        Open();
        byte[] canvas = _probe.Paint(Back, Text("Quendle", new Vector2(640, 360), 60f, align, Rgba.White));

        (int left, int top, int right, int bottom) = InkBounds(canvas);

        // About three and a half line heights wide, with the point where the alignment puts it.
        Assert.InRange(right - left, 150, 260);
        // For centred ink 200 wide, 640 - left must be between 90 and 110. The 10 pixels of slack
        // leave room for the space a font keeps beside its letters.
        Assert.InRange(640 - left, ((right - left) * pointAlongWidth) - 10, ((right - left) * pointAlongWidth) + 10);

        // Capitals and the descender-free letters sit within the 60-pixel line around the point.
        Assert.InRange(top, 360 - 30, 360 - 12);
        Assert.InRange(bottom, 360 + 12, 360 + 30);
        // The bounds above are loose enough that another typeface might meet them, so the font is
        // checked by itself.
        Assert.False(_probe.Font.IsBuiltIn, "the game's font did not load");
    }

    [SkippableFact]
    public void An_opaque_picture_copied_texel_for_pixel_looks_as_filtered_and_scaled_ones_still_filter()
    {
        Open();
        // Drawn at its own size over the whole canvas, so that each texel lands on exactly one
        // pixel. The tile does the same away from the corner, once opaque and once through a
        // half-transparent tint.
        var backdrop = new Sprite("Test backdrop", 1280, 720, () => Speckled(1280, 720));
        var tile = new Sprite("Test tile", 64, 64, () => Speckled(64, 64));
        DrawCommand[] commands =
        [
            Rect(new Vector2(640, 360), new Vector2(1280, 720), Rgba.White) with { Sprite = backdrop },
            Rect(new Vector2(200, 200), new Vector2(64, 64), Rgba.White) with { Sprite = tile },
            Rect(new Vector2(400, 200), new Vector2(64, 64), new Rgba(255, 255, 255, 128)) with { Sprite = tile },
        ];

        byte[] filtered = _probe.Paint(Back, pixelExact: false, commands);
        byte[] copied = _probe.Paint(Back, pixelExact: true, commands);
        // Shows that the second paint really copied texels; had it filtered like the first, equal
        // canvases would say nothing.
        Assert.Equal(TextureSampling.NearestTexel, SpriteTexture.For(backdrop).Sampling);
        Assert.Equal(filtered, copied);

        // The same picture scaled is filtered again once canvas pixels are not the target's.
        DrawCommand half = Rect(new Vector2(640, 360), new Vector2(641, 361), Rgba.White) with { Sprite = backdrop };
        byte[] scaled = _probe.Paint(Back, pixelExact: false, half);
        Assert.Equal(scaled, _probe.Paint(Back, pixelExact: true, half));
        // Read after the paint that allowed exact copying, so it shows that a scaled draw turns
        // the sampling back even then.
        Assert.Equal(TextureSampling.NearestLevel, SpriteTexture.For(backdrop).Sampling);
    }

    [SkippableFact]
    public void A_sprite_drawn_near_its_size_sampled_from_its_first_level_alone_looks_as_from_its_nearest_level()
    {
        Open();
        var speckled = new Sprite("Test speckled", 200, 200, () => Speckled(200, 200));

        // From just over the scale where the nearest level is the first, turned or not, to magnified.
        DrawCommand[] commands =
        [
            Rect(new Vector2(200, 200), new Vector2(146, 146), Rgba.White) with { Sprite = speckled },
            Rect(new Vector2(450, 200), new Vector2(180, 150), new Rgba(255, 255, 255, 160), rotation: 30f) with { Sprite = speckled },
            Rect(new Vector2(800, 300), new Vector2(260, 260), Rgba.White, rotation: -75f) with { Sprite = speckled },
        ];

        // A window at half the canvas's size puts every one of them below that scale.
        byte[] nearest = _probe.Paint(Back, pixelExact: false, scale: 0.5f, commands);
        Assert.Equal(TextureSampling.NearestLevel, SpriteTexture.For(speckled).Sampling);
        byte[] first = _probe.Paint(Back, pixelExact: false, scale: 1f, commands);
        Assert.Equal(TextureSampling.FirstLevel, SpriteTexture.For(speckled).Sampling);
        // The two paints must take different sampling paths, as checked above, for equal bytes to
        // mean that the cheaper one changes nothing.
        Assert.Equal(nearest, first);
    }

    [SkippableFact]
    public void Everything_at_once_makes_a_picture_to_look_at()
    {
        Open();
        var corners = new Sprite("corners", 2, 2, () =>
        [
            255, 0, 0, 255, 0, 255, 0, 255,
            0, 0, 255, 255, 255, 255, 0, 255,
        ]);
        _probe.Paint(
            new Rgba(30, 30, 46),
            Rect(new Vector2(640, 60), new Vector2(1200, 80), new Rgba(60, 90, 160)),
            Text("Quendle drawing check: Ääbc 123 %", new Vector2(640, 60), 48f, TextAlign.Center, Rgba.White),
            Rect(new Vector2(200, 250), new Vector2(200, 200), Rgba.White) with { Sprite = corners, Rotation = 20f },
            Rect(new Vector2(500, 250), new Vector2(200, 40), new Rgba(255, 200, 0)) with { Fill = 0.6f, FillMode = FillMode.Horizontal },
            Rect(new Vector2(800, 250), new Vector2(160, 160), new Rgba(0, 200, 120)) with { Fill = 0.3f, FillMode = FillMode.Radial },
            Rect(new Vector2(1100, 250), new Vector2(160, 160), new Rgba(240, 80, 160)) with { Kind = DrawKind.Circle },
            Text("left", new Vector2(100, 500), 30f, TextAlign.Left, Rgba.White),
            Text("right", new Vector2(1180, 500), 30f, TextAlign.Right, Rgba.White),
            Text("small text stays smooth", new Vector2(640, 600), 18f, TextAlign.Center, new Rgba(200, 220, 255)),
            Rect(new Vector2(640, 500), new Vector2(300, 100), new Rgba(255, 255, 255, 90)) with { Rotation = -10f });

        // The path is all that Save is given, so it has to follow the paint whose picture is to be
        // kept.
        _probe.Save(Path.Combine(TestPaths.Screenshots, "drawing-check.png"));
    }

    [SkippableFact]
    public void A_texture_two_scenes_have_not_drawn_leaves_the_gpu_and_comes_back_when_drawn()
    {
        Open();
        Sprite left = Solid("left behind", new Rgba(0, 200, 0));
        Sprite shown = Solid("shown each scene", new Rgba(200, 0, 0));
        DrawCommand Draw(Sprite s, float x) => Rect(new Vector2(x, 300), new Vector2(100, 100), Rgba.White) with { Sprite = s };

        // The first scene draws both sprites. From here on only the second is drawn, until the
        // last paint asks for the first one again.
        _probe.Paint(Back, Draw(left, 200), Draw(shown, 800));
        _probe.SceneChanged();
        _probe.Paint(Back, Draw(shown, 800));

        // The scene before drew them both, so both stay.
        _probe.Paint(Back, Draw(shown, 800));
        Assert.True(left.BackendHandle is SpriteTexture { IsLoaded: true });

        // The new scene's own frames come first: what it draws again is its own.
        _probe.SceneChanged();
        // One frame into the third scene, the unused texture is still held; it goes with the
        // second frame, once the new scene has had a chance to draw it.
        _probe.Paint(Back, Draw(shown, 800));
        Assert.True(left.BackendHandle is SpriteTexture { IsLoaded: true });
        _probe.Paint(Back, Draw(shown, 800));
        // The sprite loses its handle along with the texture, so a later draw starts afresh
        // instead of using a texture that is gone.
        Assert.Null(left.BackendHandle);
        Assert.True(shown.BackendHandle is SpriteTexture { IsLoaded: true });

        // The sprite object is the same one, and its pixel function is there to build the texture
        // again.
        byte[] canvas = _probe.Paint(Back, Draw(left, 200));
        AssertPixel(canvas, 200, 300, new Rgba(0, 200, 0));
        Assert.True(left.BackendHandle is SpriteTexture { IsLoaded: true });
    }

    // How far a channel may be off, draw by draw: none at its size, at a quarter of it and in the
    // fills; one where a turn samples between texels, whose place on a larger texture rounds apart.
    private static readonly int[] Allowed = [0, 1, 0, 0, 0];

    [SkippableFact]
    public void A_baked_sprite_draws_from_its_page_the_pixels_a_texture_of_its_own_texels_draws_at_every_size_turn_and_fill()
    {
        Open();
        string folder = ArtPages.Folder;
        // Sprites are matched to their place in the baked art by exact name; a name listed twice
        // throws here.
        var manifest = File.ReadLines(Path.Combine(folder, ManifestLine.FileName)).Select(ManifestLine.Parse).ToDictionary(l => l.Name, StringComparer.Ordinal);

        // The first and the last sprite of each family that fits the canvas, each on a page of its own kind.
        ArtEntry[] entries =
        [
            .. ArtCatalog.All.Where(e => e.Width <= 640 && e.Height <= 480).GroupBy(e => e.Key.Family).SelectMany(g => new[] { g.First(), g.Last() }),
        ];
        foreach (ArtEntry entry in entries)
        {
            // The pixel function throws, so the sprite cannot quietly be painted on its own and
            // pass for baked.
            var sprite = new Sprite(entry.Name, entry.Width, entry.Height, () => throw new InvalidOperationException("A baked sprite is drawn from its page."));
            ManifestLine line = manifest[entry.Name];
            byte[] texels = Region(AtlasPage.Read(Path.Combine(folder, line.Page)), line);
            // Holds the same texels in a texture of its own. They are premultiplied already, so
            // they are copied straight to the address given; going through the ordinary pixel
            // function would throw.
            var own = new Sprite(
                "own texels of " + entry.Name, entry.Width, entry.Height, () => throw new InvalidOperationException("Drawn premultiplied."),
                address => System.Runtime.InteropServices.Marshal.Copy(texels, 0, address, texels.Length));
            // Builds the same five draws for either sprite, in the order of Allowed: own size,
            // turned at 0.45, a quarter size, a horizontal fill and a radial fill. Adding or
            // moving a draw means changing Allowed and the skipped index below as well.
            DrawCommand[] Draws(Sprite s) =>
            [
                Rect(new Vector2(300, 300), new Vector2(sprite.Width, sprite.Height), Rgba.White) with { Sprite = s },
                Rect(new Vector2(700, 250), new Vector2(sprite.Width * 0.45f, sprite.Height * 0.45f), new Rgba(255, 255, 255, 200), 30f) with { Sprite = s },
                Rect(new Vector2(1000, 250), new Vector2(sprite.Width * 0.25f, sprite.Height * 0.25f), Rgba.White) with { Sprite = s },
                Rect(new Vector2(700, 560), new Vector2(sprite.Width * 1.3f, sprite.Height * 1.3f), Rgba.White) with { Sprite = s, Fill = 0.6f, FillMode = FillMode.Horizontal },
                Rect(new Vector2(1050, 560), new Vector2(sprite.Width * 0.8f, sprite.Height * 0.8f), Rgba.White) with { Sprite = s, Fill = 0.35f, FillMode = FillMode.Radial },
            ];

            DrawCommand[] fromPage = Draws(sprite), fromOwn = Draws(own);
            for (int d = 0; d < fromPage.Length; d++)
            {
                // A quarter size samples the third level, which a sprite's own texture holds at its
                // sides halved twice and rounded down, and a page at exactly a quarter of its region.
                if (d == 2 && (sprite.Width % 4 != 0 || sprite.Height % 4 != 0))
                {
                    continue;
                }

                byte[] page = _probe.Paint(Back, fromPage[d]);
                // The handle is set by painting, so this can only be asked after the paint. It
                // keeps a sprite that was not drawn at all from being compared.
                Assert.True(sprite.BackendHandle is PageRegion, $"{sprite.Name} was not drawn from the baked art");
                int most = MostApart(page, _probe.Paint(Back, fromOwn[d]));
                Assert.True(most <= Allowed[d], $"{sprite.Name}, draw {d}: drawn from its page, a channel is {most} off its own texture's");
            }
        }

    }

    [SkippableFact]
    public void A_sprite_of_the_baked_art_that_the_art_folder_lacks_is_not_drawn_and_named_once_in_the_log()
    {
        Open();
        // Made without a pixel function, so the baked art is the only place its picture could come
        // from.
        var lost = new Sprite("Icon that was never baked", 128, 128);
        DrawCommand Draw(float x) => Rect(new Vector2(x, 300), new Vector2(128, 128), Rgba.White) with { Sprite = lost };

        byte[] canvas = _probe.Paint(Back, Draw(300), Draw(800));
        // Three draws over two frames must still leave a single line in the log, or a missing
        // sprite would fill it at every frame.
        canvas = _probe.Paint(Back, Draw(300));

        AssertPixel(canvas, 300, 300, Back);
        Assert.Single(_probe.PainterLog.Lines, l => l.Message.Contains("\"Icon that was never baked\" is not in the baked art", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_page_that_cannot_be_read_leaves_its_sprites_undrawn_and_is_named_once_while_the_other_pages_draw()
    {
        Open();
        using var folder = new Quendle.Engine.Tests.TempFolder();
        string[] lines = [.. File.ReadLines(Path.Combine(ArtPages.Folder, ManifestLine.FileName))];
        // The icon and the button have to be on different pages: the icon's page is cut short
        // further down, and the button's must stay whole.
        ManifestLine icon = lines.Select(ManifestLine.Parse).First(l => l.Name == "Icon Play");
        ManifestLine button = lines.Select(ManifestLine.Parse).First(l => l.Key.Family == ArtFamily.Button);
        // The manifest is copied in full, though only two of its pages are put in the folder; the
        // test draws from no others.
        File.WriteAllLines(Path.Combine(folder.Path, ManifestLine.FileName), lines);
        File.Copy(Path.Combine(ArtPages.Folder, button.Page), Path.Combine(folder.Path, button.Page));

        // The icon's page is cut short; the button's is whole.
        byte[] whole = File.ReadAllBytes(Path.Combine(ArtPages.Folder, icon.Page));
        File.WriteAllBytes(Path.Combine(folder.Path, icon.Page), whole[..(whole.Length / 2)]);
        var log = new RecordingLog();
        ArtPages art = ArtPages.Open(folder.Path, log);
        Sprite Baked(ManifestLine l) => new(l.Name, l.Width, l.Height);
        DrawCommand At(Sprite s, float x) => Rect(new Vector2(x, 300), new Vector2(s.Width, s.Height), Rgba.White) with { Sprite = s };

        Sprite iconSprite = Baked(icon), buttonSprite = Baked(button);
        // The broken page is asked for twice, before and after the good one, so the test also
        // shows that a failure does not stop the rest of the list.
        byte[] canvas = _probe.PaintFrom(art, log, Back, At(iconSprite, 300), At(buttonSprite, 800), At(iconSprite, 500));

        AssertPixel(canvas, 300, 300, Back);
        AssertPixel(canvas, 500, 300, Back);
        Assert.NotEqual(Back, Pixel(canvas, 800, 300));
        Assert.Single(log.Lines, l => l.Message.Contains(icon.Page, StringComparison.Ordinal) && l.Message.Contains("could not be read", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_sprite_magnified_samples_its_border_beside_itself_and_never_its_opposite_border()
    {
        Open();

        // Red on the left, green on the right: a texture that wrapped would blend green into the left edge.
        var halves = new Sprite("red and green halves", 2, 2, () =>
        [
            255, 0, 0, 255, 0, 255, 0, 255,
            255, 0, 0, 255, 0, 255, 0, 255,
        ]);
        byte[] canvas = _probe.Paint(Back, Rect(new Vector2(300, 300), new Vector2(200, 200), Rgba.White) with { Sprite = halves });

        // Each texel is 100 pixels wide, so this pixel lies 0.015 of a texel from the left edge,
        // before the first texel's centre. A wrapping texture would mix in almost half green here.
        AssertPixel(canvas, 201, 300, new Rgba(255, 0, 0));
        AssertPixel(canvas, 398, 300, new Rgba(0, 255, 0));
    }

    [SkippableFact]
    public void A_sprite_wholly_off_the_canvas_is_not_painted_till_it_comes_into_view_and_one_partly_on_shows_its_part()
    {
        Open();
        var green = new Rgba(0, 200, 0);
        Sprite waiting = Solid("waiting above", green);
        Sprite edge = Solid("half on", Red);
        DrawCommand Draw(Sprite s, float x, float y, float rotation = 0f) => Rect(new Vector2(x, y), new Vector2(100, 100), Rgba.White, rotation) with { Sprite = s };

        // The first draw ends at y -10 and the second reaches from x -90 to 10. The third, turned
        // by 90 degrees, starts at x 1295, though a circle around its corners would reach the
        // canvas: its real outline has to be judged.
        byte[] canvas = _probe.Paint(Back, Draw(waiting, 640, -60), Draw(edge, -40, 360), Draw(waiting, 1345, 360, rotation: 90f));
        Assert.Null(waiting.BackendHandle);
        AssertPixel(canvas, 5, 360, Red);
        AssertPixel(canvas, 640, 0, Back);
        AssertPixel(canvas, 1279, 360, Back);

        // Turned, its corner reaches in: it is painted and drawn.
        canvas = _probe.Paint(Back, Draw(waiting, 1345, 360, rotation: 45f));
        // Half the diagonal of a 100-pixel square is about 70.7, so the corner reaches x 1274 and
        // covers the pixel at 1278.
        Assert.True(waiting.BackendHandle is SpriteTexture { IsLoaded: true });
        AssertPixel(canvas, 1278, 360, green);
    }

    // A region's premultiplied texels, rows from the top, off the first level of its page.
    private static byte[] Region(AtlasPage page, ManifestLine line)
    {
        // The result is packed without gaps, line.Width × 4 bytes to a row, while the page's rows
        // are page.Width long; hence the copy row by row. A region at (10, 2) of a page 100 wide
        // starts at byte (2 × 100 + 10) × 4 = 840.
        var texels = new byte[line.Width * line.Height * 4];
        for (int y = 0; y < line.Height; y++)
        {
            page.Pixels.AsSpan((((line.Y + y) * page.Width) + line.X) * 4, line.Width * 4).CopyTo(texels.AsSpan(y * line.Width * 4));
        }

        return texels;
    }

    /// <summary>
    /// The largest difference in any channel, alpha included, between two canvases of equal length;
    /// 0 means they are the same.
    /// </summary>
    private static int MostApart(byte[] a, byte[] b)
    {
        int most = 0;
        for (int i = 0; i < a.Length; i++)
        {
            most = Math.Max(most, Math.Abs(a[i] - b[i]));
        }

        return most;
    }

    /// <summary>
    /// Comes first in each test. Without a display the test is skipped; with one, a window that did
    /// not open is a failure, so broken drawing cannot hide behind a skip.
    /// </summary>
    private void Open()
    {
        TestPaths.SkipWithoutDisplay();
        Assert.True(_probe.IsOpen, "the hidden window did not open");
    }

    // Opaque pixels that differ from each neighbour, so that any blending of two shows.
    private static byte[] Speckled(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The fixed seed gives the same bytes at each call, so a failure can be repeated.
        var random = new Random(7);
        random.NextBytes(pixels);
        for (int i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        return pixels;
    }

    /// <summary>
    /// A 4 by 4 sprite of one colour, 64 bytes in all. With no neighbouring texel that differs, its
    /// inside keeps the exact colour at any size or turn.
    /// </summary>
    private static Sprite Solid(string name, Rgba c) => new(name, 4, 4, () =>
    {
        var pixels = new byte[64];
        for (int i = 0; i < 64; i += 4)
        {
            pixels[i] = c.R;
            pixels[i + 1] = c.G;
            pixels[i + 2] = c.B;
            pixels[i + 3] = c.A;
        }

        return pixels;
    });

    /// <summary>
    /// With no sprite set, this kind draws a plain rectangle in the colour; callers add a sprite,
    /// and the colour then tints it, or change the kind. Fill is set to 1 because a new command
    /// would otherwise start at 0.
    /// </summary>
    private static DrawCommand Rect(Vector2 center, Vector2 size, Rgba color, float rotation = 0f) => new()
    {
        Kind = DrawKind.Sprite,
        Center = center,
        Size = size,
        Color = color,
        Rotation = rotation,
        Fill = 1f,
    };

    /// <summary>
    /// Only the line height is given. The width stays 0, and the alignment decides on which side of
    /// the point the text runs.
    /// </summary>
    private static DrawCommand Text(string text, Vector2 center, float height, TextAlign align, Rgba color) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        Center = center,
        Size = new Vector2(0f, height),
        Color = color,
        Align = align,
    };

    /// <summary>
    /// Four bytes to a pixel, 1280 pixels to a row: (200, 300) starts at byte (300 × 1280 + 200) ×
    /// 4 = 1536800.
    /// </summary>
    private static Rgba Pixel(byte[] canvas, int x, int y)
    {
        int i = ((y * 1280) + x) * 4;
        return new Rgba(canvas[i], canvas[i + 1], canvas[i + 2], canvas[i + 3]);
    }

    /// <summary>
    /// Allows 3 levels of difference per channel for rounding in blending and filtering. Alpha is
    /// not compared; the test of the opaque canvas looks at it.
    /// </summary>
    private static void AssertPixel(byte[] canvas, int x, int y, Rgba expected)
    {
        Rgba actual = Pixel(canvas, x, y);
        bool close = Math.Abs(actual.R - expected.R) <= 3 && Math.Abs(actual.G - expected.G) <= 3 && Math.Abs(actual.B - expected.B) <= 3;
        Assert.True(close, $"pixel ({x}, {y}) is {actual}, expected {expected}");
    }

    /// <summary>
    /// The smallest box, edges included, around pixels whose red and green are both above 128. That
    /// finds white writing on the dark background and leaves out the faintest rims of the letters.
    /// Without any ink, left stays at its maximum and right at -1, which the caller's width check
    /// turns down.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) InkBounds(byte[] canvas)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < 720; y++)
        {
            for (int x = 0; x < 1280; x++)
            {
                int i = ((y * 1280) + x) * 4;
                if (canvas[i] > 128 && canvas[i + 1] > 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return (left, top, right, bottom);
    }
}
