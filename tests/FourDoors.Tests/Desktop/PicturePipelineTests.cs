/*
 * Tests how pictures are chosen, made and dropped, in three stages that share only the picture key
 * of name and pixel size. The worker tests drive RasterWorkers with Make as the rasteriser, and
 * the gate in Make lets them hold the single worker while they change the plan. The distance tests
 * write a scene into the temporary content folder, build it and ask ScenePictures how far each
 * picture is from the screen. The last test hands made-up textures and distances to TextureBudget.
 * xUnit creates a new instance for each case, so the gate starts closed and the queue empty.
 */
using System.Collections.Concurrent;
using FourDoors.Art;
using FourDoors.Audio;
using FourDoors.Runtime.Scenes;
using FourDoors.Tests.Support;
using FourDoors.Window;
using SkiaSharp;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>Which pictures are made, in what order, and which textures go when over budget.</summary>
public class PicturePipelineTests : IDisposable
{
    private readonly TestContent content = new();
    private readonly GameContent loaded;
    private readonly RecordingLog log = new();
    /// <summary>
    /// Filled by Make in the order pictures are begun, on whichever thread runs it while the test
    /// thread reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> made = new();
    /// <summary>
    /// The gate Make waits at. Once set it stays open, so later pictures pass without stopping.
    /// </summary>
    private readonly ManualResetEventSlim open = new(false);

    public PicturePipelineTests() => loaded = GameContent.Load(content.Folder);

    public void Dispose()
    {
        // A thread still waiting in Make goes on at once instead of sitting out its ten seconds.
        open.Set();
        loaded.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Workers_make_the_nearest_first_and_a_new_plan_replaces_what_was_not_started()
    {
        using var workers = new RasterWorkers(Make, threadCount: 1);

        // The one worker is held on the first picture while the rest are planned.
        workers.Want([(Key("first"), 0)]);
        // Once the name is queued the worker is inside Make and stuck at the gate, so the next two
        // plans arrive while nothing else can start.
        SpinWait.SpinUntil(() => !made.IsEmpty, TimeSpan.FromSeconds(5));
        workers.Want([(Key("far"), 1), (Key("gone"), 1), (Key("near"), 0), (Key("first"), 0)]);
        // Replaces the plan above as a whole: "gone" is dropped, and "first", already started, is
        // finished although this plan leaves it out.
        workers.Want([(Key("far"), 1), (Key("later"), 1), (Key("near"), 0), (Key("nearer"), 0)]);
        open.Set();
        SpinWait.SpinUntil(() => workers.Ready().Count == 5, TimeSpan.FromSeconds(5));

        // Distance 0 goes before distance 1, and equal distances keep the order of the plan:
        // "near" before "nearer", "far" before "later".
        Assert.Equal(["first", "near", "nearer", "far", "later"], made);
        // The names are sorted first, so this fixes which three pictures lead the ready list but
        // not their order among themselves.
        Assert.Equal(["first", "near", "nearer"], workers.Ready().Take(3).Select(k => k.Art).Order());
    }

    [Fact]
    public void A_picture_taken_before_a_worker_got_to_it_is_made_once_by_the_taker_and_a_failure_comes_with_it()
    {
        using var workers = new RasterWorkers(Make, threadCount: 1);
        workers.Want([(Key("first"), 0), (Key("second"), 1), (Key("broken"), 1)]);
        SpinWait.SpinUntil(() => !made.IsEmpty, TimeSpan.FromSeconds(5));

        // Opened before Take because "second" has to pass the gate too, whoever makes it; with the
        // gate closed, Take would be held until the wait in Make ran out.
        open.Set();
        using (var second = workers.Take(Key("second")))
        {
            Assert.NotNull(second);
        }

        Assert.Throws<InvalidDataException>(() => workers.Take(Key("broken")));
        // A key that was in no plan gives null and is not made on demand.
        Assert.Null(workers.Take(Key("never planned")));
        // Only "first" is left to become ready: "second" was handed over by Take and "broken"
        // ended in an exception.
        SpinWait.SpinUntil(() => workers.Ready().Count == 1, TimeSpan.FromSeconds(5));
        Assert.Equal(["first"], workers.Ready().Select(k => k.Art));
        Assert.Equal(1, made.Count(m => m == "second"));
    }

    /// <summary>
    /// The scene file is written after the constructor loaded the content, so Build has to find it
    /// by name when called. All sizes below are design units times the scale 0.5: the door's 200
    /// becomes 100 pixels.
    /// </summary>
    [Fact]
    public void A_scene_gives_each_picture_its_distance_from_the_screen()
    {
        content.Write("scenes/Views.yaml", """
            scene: Views
            objects:
              - name: Hall
                rect: [0, 0, 1080, 1920]
                art: back.svg
                children:
                  - name: Door
                    rect: [100, 100, 200, 200]
                    art: red.svg
                    clip: { length: 1, end: hold, frames: [[0.5, cells.svg]] }
              - name: CloseUp
                rect: [0, 0, 1080, 1920]
                art: back.svg
                shown: false
                children:
                  - name: Item
                    rect: [0, 0, 500, 500]
                    art: red.svg
                    shown: false
            """);
        var scene = loaded.Builder.Build("Views", new DesktopGame(loaded, new SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, true).Runtime.Services, new SilentSoundOutput());
        var pictures = new ScenePictures(scene);

        var drawn = new[] { new RasterKey("back.svg", 540, 960), new RasterKey("red.svg", 100, 100) };
        // At four bytes a pixel this raster takes 250,000 bytes and the door's second frame
        // 40,000, which is exactly the budget of the last check.
        var item = new RasterKey("red.svg", 250, 250);
        // The item's distance when the named objects count as one tap away, with no budget in the
        // way.
        int ItemWith(params string[] near) => pictures.Distances(0.5f, drawn, [.. near.Select(scene.Get)], long.MaxValue)[item];
        var distances = pictures.Distances(0.5f, drawn, [], long.MaxValue);

        Assert.Equal(0, distances[drawn[0]]);
        Assert.Equal(0, distances[drawn[1]]);
        Assert.Equal(1, distances[new RasterKey("cells.svg", 100, 100)]); // the door's clip, not drawn yet
        Assert.Equal(4, distances[item]); // no tap shows it: two hidden objects, past the near ones
        Assert.Equal(4, distances.Count); // the close-up's backdrop is the hall's picture
        Assert.Equal(4, ItemWith("CloseUp")); // a tap opens the close-up, the item in it stays hidden
        Assert.Equal(1, ItemWith("Item"));

        // What is on screen comes first: a budget that holds only the door's other frame leaves the
        // item for when it is tapped.
        Assert.Equal(4, pictures.Distances(0.5f, drawn, [scene.Get("Item")], 100 * 100 * 4)[item]);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)] // ten times the pictures
    public void Pictures_deeper_in_the_rooms_do_not_add_to_what_is_kept_near(int perRoom)
    {
        // A hall of four doors; each door's open view (one tap away, as its button would say) leads
        // into a room whose pictures lie a further tap deeper.
        var yaml = new System.Text.StringBuilder("scene: Rooms\nobjects:\n  - name: Hall\n    rect: [0, 0, 1080, 1920]\n    art: back.svg\n    children:\n");
        for (var door = 0; door < 4; door++)
        {
            yaml.Append($"      - name: Door{door}\n        rect: [0, 0, 1080, 1920]\n        art: red.svg\n        shown: false\n        children:\n");
            yaml.Append($"          - name: Room{door}\n            rect: [0, 0, 1080, 1920]\n            shown: false\n            children:\n");
            for (var i = 0; i < perRoom; i++)
            {
                // Ten things to a row, 100 units apart, with rows one unit apart: door 2, thing 37
                // lies at x 700, y 803. The doubled braces come out as single ones in the YAML.
                yaml.Append($"              - {{ name: Thing{door}x{i}, rect: [{i % 10 * 100}, {door * 400 + (i / 10)}, 100, 100], art: red.svg }}\n");
            }
        }

        content.Write("scenes/Rooms.yaml", yaml.ToString());
        var scene = loaded.Builder.Build("Rooms", new DesktopGame(loaded, new SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, true).Runtime.Services, new SilentSoundOutput());

        var doors = Enumerable.Range(0, 4).Select(door => scene.Get($"Door{door}")).ToList();
        var near = new ScenePictures(scene).Distances(0.5f, [new RasterKey("back.svg", 540, 960)], doors, long.MaxValue)
            .Where(p => p.Value <= TextureCache.NearDistance)
            .Select(p => p.Key)
            .OrderBy(k => k.Art, StringComparer.Ordinal)
            .ToList();

        // The four doors show the same art at the same size and so share one key. A thing from a
        // room would appear here as red.svg at a smaller size.
        Assert.Equal([new RasterKey("back.svg", 540, 960), new RasterKey("red.svg", 540, 960)], near);
    }

    [Fact]
    public void Over_budget_the_farthest_then_least_recently_drawn_textures_go_never_a_near_one()
    {
        // "last scene" and "drawn last frame" are left out on purpose: a texture without a
        // distance counts as farther than any listed one.
        var distances = new Dictionary<RasterKey, int> { [Key("screen")] = 0, [Key("one tap")] = 1, [Key("deep")] = 3, [Key("deeper")] = 5, [Key("old deep")] = 3 };
        var held = new[]
        {
            new TextureBudget.Held(Key("screen"), 100, 5),
            new TextureBudget.Held(Key("one tap"), 100, 1),
            new TextureBudget.Held(Key("deep"), 100, 3),
            new TextureBudget.Held(Key("old deep"), 100, 2),
            new TextureBudget.Held(Key("deeper"), 100, 4),
            new TextureBudget.Held(Key("last scene"), 100, 0),
            new TextureBudget.Held(Key("drawn last frame"), 100, 9),
        };

        Assert.Empty(TextureBudget.Evictions(held, distances, 700, 700, frame: 10));
        // Seven textures of 100 bytes against a limit of 400 means three must go. "old deep" goes
        // before "deep" at the same distance 3 because it was last drawn at frame 2, not 3.
        Assert.Equal(["last scene", "deeper", "old deep"], TextureBudget.Evictions(held, distances, 700, 400, frame: 10).Select(k => k.Art));
        // Even a limit of 0 spares distances 0 and 1, and also the texture drawn at frame 9, just
        // before frame 10, though it has no distance.
        Assert.Equal(["last scene", "deeper", "old deep", "deep"], TextureBudget.Evictions(held, distances, 700, 0, frame: 10).Select(k => k.Art));
    }

    private static RasterKey Key(string art) => new(art, 10, 10);

    /// <summary>
    /// Stands in for the real rasteriser. The name is queued before the wait, so tests see a
    /// picture as started while it is held, and "broken" fails only after the gate.
    /// </summary>
    private Raster Make(RasterKey key)
    {
        made.Enqueue(key.Art);
        open.Wait(TimeSpan.FromSeconds(10));
        return key.Art == "broken" ? throw new InvalidDataException("no picture") : Raster.Of(new SKBitmap(key.Width, key.Height));
    }
}
