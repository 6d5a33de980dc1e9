using Quendle.Engine;
using Quendle.Game;

namespace Quendle.Desktop.Tests;

public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quendle-art-cache-").FullName;

    public ArtDiskCacheTests() => Directory.CreateDirectory(Cache);

    private string Cache => Path.Combine(_root, "cache");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData('q')]
    [InlineData('w')]
    public void A_sprite_drawn_in_code_read_back_from_the_cache_is_the_sprite_as_drawn_and_is_kept_in_this_builds_folder(char letter)
    {
        var log = new RecordingLog();
        Sprite sprite = Art.Letter(letter);
        SpriteDiskCache cache = SpriteDiskCache.Open(Cache, log)!;
        byte[] drawn = SpriteDiskCacheTests.FirstLevel(SpriteTexture.Paint(sprite, cache: null), sprite);

        byte[] written = SpriteDiskCacheTests.FirstLevel(SpriteTexture.Paint(sprite, cache), sprite);
        byte[] read = new byte[drawn.Length];
        bool hit = cache.TryRead(sprite, read);

        Assert.True(hit);
        Assert.Equal(drawn, written);
        Assert.Equal(drawn, read);
        Assert.Contains(drawn, b => b != 0);
        string file = Assert.Single(Directory.GetFiles(Cache, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.Combine(Cache, ArtKeys.Folder, ArtKeys.BuildId, $"Letter-{letter}-128x128.sprite"), file);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Art_kept_by_another_build_is_a_miss()
    {
        SpriteDiskCache cache = SpriteDiskCache.Open(Cache, new RecordingLog())!;
        Sprite sprite = Art.Wing();
        SpriteTexture.Paint(sprite, cache).Dispose();
        string mine = Path.Combine(Cache, ArtKeys.Folder, ArtKeys.BuildId);
        string other = Path.Combine(Cache, ArtKeys.Folder, "0123456789abcdef0123456789abcdef0123456789abcdef");
        Directory.Move(mine, other);

        bool hit = cache.TryRead(sprite, new byte[sprite.Width * sprite.Height * 4]);

        Assert.False(hit);
        Assert.True(File.Exists(Path.Combine(other, "Wing-96x48.sprite")));
    }

    [Fact]
    public void The_build_of_the_drawing_code_is_the_same_in_a_fresh_load_so_a_later_run_finds_its_art()
    {
        string fresh = FreshLoad.Run<ArtDiskCacheTests, string>(nameof(BuildIdInside));

        Assert.Equal(ArtKeys.BuildId, fresh);
    }

    [Fact]
    public async Task Pruning_removes_the_art_of_other_builds_and_old_temporary_files_and_nothing_else()
    {
        string art = Path.Combine(Cache, ArtKeys.Folder);
        string kept = Write(Path.Combine(art, ArtKeys.BuildId, "Sky-1280x720.sprite"));
        string old = Write(Path.Combine(art, "aaaaaaaaaaaaaaaaaaaaaaaa", "Sky-1280x720.sprite"));
        string older = Write(Path.Combine(art, "bbbbbbbbbbbbbbbbbbbbbbbb", "deeper", "Wall-64x64.sprite"));
        string picture = Write(Path.Combine(Cache, PictureArt.Folder, "Picture-64-abc.sprite"));
        string freshTemp = Write(Path.Combine(art, ArtKeys.BuildId, "Wing-96x48.sprite.7-1.tmp"));
        string oldTemp = Write(Path.Combine(Cache, PictureArt.Folder, "Picture-64-abc.sprite.7-1.tmp"));
        File.SetLastWriteTimeUtc(oldTemp, DateTime.UtcNow.AddHours(-1));
        string outside = Write(Path.Combine(_root, "elsewhere", "keep.sprite"));
        File.SetLastWriteTimeUtc(Write(Path.Combine(_root, "elsewhere", "keep.sprite.1-1.tmp")), DateTime.UtcNow.AddHours(-1));
        string beside = Write(Path.Combine(_root, "beside.tmp"));
        File.SetLastWriteTimeUtc(beside, DateTime.UtcNow.AddHours(-1));
        string link = Path.Combine(art, "cccccccccccccccccccccccc");
        Directory.CreateSymbolicLink(link, Path.Combine(_root, "elsewhere"));
        var log = new RecordingLog();
        SpriteDiskCache cache = SpriteDiskCache.Open(Cache, log)!;

        await cache.PruneInBackground(ArtKeys.Folder, static () => ArtKeys.BuildId);

        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(old));
        Assert.False(Directory.Exists(Path.GetDirectoryName(old)));
        Assert.False(File.Exists(older));
        Assert.False(Directory.Exists(Path.Combine(art, "bbbbbbbbbbbbbbbbbbbbbbbb")));
        Assert.True(File.Exists(picture));
        Assert.True(File.Exists(freshTemp));
        Assert.False(File.Exists(oldTemp));
        Assert.True(File.Exists(outside));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_root, "elsewhere")).Length);
        Assert.True(File.Exists(beside));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Sprites_whose_looks_come_from_outside_the_game_have_no_key()
    {
        // A screenshot shown on the share panel is the player's file, whatever its name.
        string png = Path.Combine(_root, "shot.png");
        File.WriteAllBytes(png, Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));

        Sprite shot = ImageThumbnails.Load(png, 64, 64, new RecordingLog())!;

        Assert.NotNull(shot);
        Assert.Null(shot.CacheKey);
        SpriteDiskCache cache = SpriteDiskCache.Open(Cache, new RecordingLog())!;
        SpriteTexture.Paint(shot, cache).Dispose();
        Assert.Empty(Directory.GetFileSystemEntries(Cache));
    }

    [Fact]
    public void The_text_metrics_are_read_from_the_shipped_font_without_loading_the_drawing_library()
    {
        string[] fresh = FreshLoad.Run<ArtDiskCacheTests, string[]>(nameof(MetricsInside));

        Assert.Equal(Advances(GameFontMetrics.Instance), fresh[0]);
        Assert.Contains("Quendle.Game", fresh);
        Assert.DoesNotContain(fresh, name => name.StartsWith("SkiaSharp", StringComparison.Ordinal) || name.StartsWith("HarfBuzz", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_of_the_play_scene_whose_art_is_all_kept_loads_no_part_of_the_drawing_library_even_with_the_code_compiled_ahead()
    {
        // Each start runs in a fresh load of the game, as a new process would: the first finds the
        // cache empty and paints, the second finds every sprite kept.
        string[] painting = FreshLoad.Run<ArtDiskCacheTests, string[]>(nameof(PlaySceneStartInside), Cache);
        string[] reading = FreshLoad.Run<ArtDiskCacheTests, string[]>(nameof(PlaySceneStartInside), Cache);

        Assert.Contains("SkiaSharp", painting);
        Assert.Contains("Quendle.Game", reading);
        Assert.DoesNotContain(reading, name => name.StartsWith("SkiaSharp", StringComparison.Ordinal) || name.StartsWith("HarfBuzz", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts the play scene as the window does, with the sprites it shows and those painted ahead
    /// read through the cache folder, compiles the code ahead, and names the assemblies the game's
    /// load context holds afterwards.
    /// </summary>
    public static string[] PlaySceneStartInside(string folder)
    {
        var log = new RecordingLog();
        SpriteDiskCache cache = SpriteDiskCache.Open(folder, log)!;
        World world = GameSetup.CreateWorld(FakeServices.Create(quiet: true).Services);
        GameSetup.Open(world, SceneNames.Main, "Th_1_Pic_1");
        for (int frame = 0; frame < 10; frame++)
        {
            world.Frame(0.02f);
        }

        foreach (Sprite sprite in SceneArt.For(SceneNames.Main, log, "Th_1_Pic_1").Concat(SceneArt.Built(world)).Concat(SceneArt.AheadOf(SceneNames.Main, log)))
        {
            SpriteTexture.Paint(sprite, cache).Dispose();
        }

        CodeWarmUp.Run([typeof(World).Assembly, typeof(GameSetup).Assembly]);
        return FreshLoad.NamesBeside(typeof(GameSetup));
    }

    /// <summary>The advances laid out with, read in a fresh load of the game, and the assemblies its load context holds afterwards.</summary>
    public static string[] MetricsInside() => [Advances(GameFontMetrics.Instance), .. FreshLoad.NamesBeside(typeof(GameFontMetrics))];

    /// <summary>The build of the drawing code as a fresh load of the game sees it.</summary>
    public static string BuildIdInside() => ArtKeys.BuildId;

    private static string Advances(GameFontMetrics metrics) =>
        string.Join(' ', TextMetrics.FontCodepoints().Select(cp => metrics.HasGlyph(cp) ? metrics.Advance(cp).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "-"));

    private static string Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [1, 2, 3]);
        return path;
    }
}
