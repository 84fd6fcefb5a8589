/*
 * Follows a picture from its place in a scene to its pixels: the size it is laid out at, the
 * raster size chosen for the window scale, whether it is opaque, and the cache on disk that spares
 * drawing it again. The cache tests draw through a PictureSource, wait for the background writes,
 * then look with a new DiskRasterCache over the same folder, so that only what reached the disk
 * can be found. Content and cache folders are temporary and belong to one test case.
 */
using FourDoors.Art;
using FourDoors.Audio;
using FourDoors.Runtime.Art;
using FourDoors.Runtime.Scenes;
using SkiaSharp;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Desktop;

public class PictureTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly GameContent loaded;
    private readonly string cacheDir = Directory.CreateTempSubdirectory("fourdoors-cache-").FullName;
    private readonly RecordingLog log = new();

    public PictureTests() => loaded = GameContent.Load(content.Folder);

    public void Dispose()
    {
        loaded.Dispose();
        content.Dispose();
        Directory.Delete(cacheDir, recursive: true);
    }

    [Fact]
    public void A_scene_lists_each_picture_at_the_size_it_is_laid_out_at()
    {
        var pictures = new ScenePictures(Scene());

        // The strip shows a 100-unit window in a 300-unit rect, a scale of 3, so its 300 x 100 art
        // is laid out at 900 x 300. The list is sorted because its own order is not part of the
        // test.
        Assert.Equal(
            [("back.svg", 1080f, 1920f), ("cells.svg", 900f, 300f), ("red.svg", 200f, 200f)],
            pictures.All.Order());
    }

    [Theory]
    [InlineData(200, 200)]
    [InlineData(160, 160)] // popping in at 0.8
    [InlineData(300, 300)] // zoomed by a clip
    public void A_picture_stretched_by_a_clip_keeps_its_laid_out_raster(float w, float h)
    {
        var pictures = new ScenePictures(Scene());

        // At scale 0.5 the laid out 200 units give 100 pixels. Sizes of 160 and 300 would give 80
        // and 150 if taken as they are, and a clip would then need a new raster for each step.
        var key = pictures.KeyFor("red.svg", new DesignRect(0, 0, w, h), 0.5f);

        Assert.Equal(new RasterKey("red.svg", 100, 100), key);
    }

    /// <summary>
    /// Rounds to the nearest sixteenth: 0.52 is 8.32 sixteenths and becomes 8, 0.54 is 8.64 and
    /// becomes 9, or 0.5625. A tiny scale stops at one step, so it does not round down to zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.52f, 0.5f)]
    [InlineData(0.54f, 0.5625f)]
    [InlineData(1.0f, 1.0f)]
    [InlineData(0.001f, RenderScale.Step)]
    public void Rasters_are_made_at_the_window_scale_in_sixteenths(float windowScale, float expected) =>
        Assert.Equal(expected, RenderScale.Quantise(windowScale));

    [Theory]
    [InlineData("<rect width='10' height='10' fill='#208040'/>", true)]
    [InlineData("<rect width='10' height='10' fill='#208040' fill-opacity='0.99'/>", false)] // nearly
    [InlineData("<rect width='10' height='9.5' fill='#208040'/>", false)] // the last row half bare
    [InlineData("<circle cx='5' cy='5' r='5' fill='#208040'/>", false)] // corners bare
    public void A_raster_is_opaque_only_when_no_pixel_lets_anything_through(string body, bool opaque)
    {
        // The square viewBox is stretched over the whole 37 x 19 raster; if its shape were kept,
        // bare sides would make even the first case see-through.
        content.Write("art/test.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>{body}</svg>");

        // An odd size, so the pixels past the last whole vector are looked at too.
        using var raster = new SvgArt(content.Folder.ArtDir, loaded.Fonts).Rasterize("test.svg", 37, 19);

        Assert.Equal(opaque, RasterOpacity.IsOpaque(raster));
    }

    [Fact]
    public void A_warm_start_takes_the_raster_from_disk_pixel_for_pixel_without_parsing_the_svg()
    {
        var key = new RasterKey("back.svg", 108, 192);
        var cache = Cache();
        using var made = Source(cache).Get(key);
        // Rasters are written in the background, so without this wait the second cache could look
        // before the file is there.
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        // A fresh process whose pictures cannot be parsed: every picture must come from the cache.
        var nowhere = Directory.CreateTempSubdirectory("fourdoors-no-art-").FullName;
        // The empty folder goes only to SvgArt. The cache still gets the real art folder, since a
        // hit depends on the art file as it is now.
        using var warm = new PictureSource(new SvgArt(nowhere, loaded.Fonts), Cache()).Get(key);
        Directory.Delete(nowhere);

        // Equal bytes mean equal pixels only in the same format, so the format is checked first.
        Assert.Equal((SKColorType.Rgba8888, SKAlphaType.Premul), (warm.ColorType, warm.AlphaType));
        Assert.Equal(made.Bytes, warm.Bytes);
    }

    [Fact]
    public void An_edited_picture_or_another_size_misses_the_cache()
    {
        var cache = Cache();
        var key = new RasterKey("red.svg", 50, 50);
        using (var made = Source(cache).Get(key))
        {
        }

        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        Assert.NotNull(Cache().TryLoad(key));
        Assert.Null(Cache().TryLoad(key with { Width = 51 }));

        content.Write("art/red.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><rect width=\"100\" height=\"100\" fill=\"#0000ff\"/></svg>");
        // The key has not changed, only the art behind it, so the picture's name and size alone
        // are not enough for a hit.
        Assert.Null(Cache().TryLoad(key));
        using var redrawn = Source(Cache()).Get(key);
        Assert.Equal(new SKColor(0, 0, 255), redrawn.GetPixel(25, 25));
    }

    [Fact]
    public void A_damaged_cache_file_is_a_miss_and_is_replaced()
    {
        var cache = Cache();
        var key = new RasterKey("red.svg", 40, 40);
        using (Source(cache).Get(key))
        {
        }

        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        // One raster was drawn, so exactly one cache file must exist; Single also hands back its
        // path.
        var file = Assert.Single(Directory.GetFiles(cacheDir, "*" + DiskRasterCache.Extension));
        File.WriteAllBytes(file, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        Assert.Null(Cache().TryLoad(key));
        // Kept in a variable because the wait below must be on the instance that does the writing.
        var again = Cache();
        using (var redrawn = Source(again).Get(key))
        {
            Assert.Equal(new SKColor(0xe0, 0x20, 0x20), redrawn.GetPixel(20, 20));
        }

        again.WaitForWrites(TimeSpan.FromSeconds(10));
        Assert.NotNull(Cache().TryLoad(key));
    }

    [Fact]
    public void An_unwritable_cache_is_logged_once_and_pictures_still_come()
    {
        var blocked = Path.Combine(cacheDir, "blocked");
        // A plain file at the cache path keeps the folder from being created, whatever rights the
        // test runs with.
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new DiskRasterCache(blocked, content.Folder.ArtDir, content.Folder.FontsDir, log);

        using var a = Source(cache).Get(new RasterKey("red.svg", 10, 10));
        using var b = Source(cache).Get(new RasterKey("red.svg", 20, 20));
        // Both pictures go through one cache, and its failed writes must be over before the errors
        // are counted.
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        Assert.Equal(new SKColor(0xe0, 0x20, 0x20), b.GetPixel(10, 10));
        Assert.Single(log.Errors);
    }

    [Fact]
    public async Task A_full_cache_drops_its_least_recently_written_rasters_down_to_half()
    {
        // Names are the index as 32 hex digits, so sorting by name gives the order of age set
        // below.
        var files = Enumerable.Range(0, 10).Select(i => Path.Combine(cacheDir, $"{i:x32}{DiskRasterCache.Extension}")).ToList();
        for (var i = 0; i < files.Count; i++)
        {
            File.WriteAllBytes(files[i], new byte[1000]);
            // Set by hand, an hour apart, because files written this quickly could carry the same
            // time.
            File.SetLastWriteTimeUtc(files[i], new DateTime(2026, 1, 1).AddHours(i));
        }

        File.WriteAllText(Path.Combine(cacheDir, "notes.txt"), "not a raster: never touched");

        await Cache().TrimInBackground(maxBytes: 8000);

        // 10,000 bytes exceed the limit of 8,000, so files go until half the limit, 4,000, is
        // left: the four newest, 6 to 9.
        Assert.Equal(files.Skip(6), Directory.GetFiles(cacheDir, "*" + DiskRasterCache.Extension).Order());
        Assert.True(File.Exists(Path.Combine(cacheDir, "notes.txt")));
        await Cache().TrimInBackground(maxBytes: 8000);
        Assert.Equal(4, Directory.GetFiles(cacheDir, "*" + DiskRasterCache.Extension).Length); // under the limit: nothing goes
    }

    private Scene Scene() =>
        loaded.Builder.Build("StartScene", new DesktopGame(loaded, new SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, true).Runtime.Services, new SilentSoundOutput());

    /// <summary>
    /// A new instance over the same folder at each call, as after a restart of the game.
    /// </summary>
    private DiskRasterCache Cache() => new(cacheDir, content.Folder.ArtDir, content.Folder.FontsDir, log);

    private PictureSource Source(DiskRasterCache cache) => new(new SvgArt(content.Folder.ArtDir, loaded.Fonts), cache);
}
