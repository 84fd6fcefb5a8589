/*
 * Plays the real game in-process on a private copy of its content, edits the copied files, and
 * checks what the watch reloads, keeps or reports. The constructor loads the content, puts a watch
 * over it and hands that watch to the game, so stepping the game is what lets changes take effect.
 * Tests edit or break a file, call StepUntil until the watch has reacted, and then compare the
 * scene, the pictures and the watch's problem text. Settle plays out animations in game time
 * alone, while StepUntil also lets real time pass. The game's record is shared by the whole
 * process, so these tests must not run alongside others.
 */
using System.Diagnostics;
using FourDoors.Audio;
using FourDoors.Game.State;
using FourDoors.Runtime.Scenes;
using FourDoors.Tests.Content;
using FourDoors.Tests.Desktop;
using FourDoors.Tests.Storage;
using FourDoors.Tests.Support;
using FourDoors.Watching;
using Xunit;

namespace FourDoors.Tests.Watching;

/// <summary>The game's record is one per process: tests that play the real game in-process take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRecordCollection
{
    /// <summary>
    /// Used by both the definition and the test class; if the two names differed, the ban on
    /// parallel runs would not apply to the class.
    /// </summary>
    public const string Name = "game record";
}

/// <summary>The real game watching a copy of the real content while the files under it change.</summary>
[Collection(GameRecordCollection.Name)]
public sealed class LiveReloadTests : IDisposable
{
    /// <summary>
    /// Bounds one StepUntil; Within allows twice as much.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly ContentCopy copy = new();
    private readonly RecordingLog log = new();
    private readonly GameContent content;
    private readonly ContentWatch watch;
    private readonly DesktopGame game;
    /// <summary>
    /// Gains one set per notification, so its count tells how many times pictures were reported as
    /// changed.
    /// </summary>
    private readonly List<IReadOnlySet<string>> changedPictures = [];

    public LiveReloadTests()
    {
        // The record outlives each test instance, so it is started again for every test, before
        // any content or game uses it.
        GameRecord.StartProcess();
        content = GameContent.Load(copy.Folder);
        watch = new ContentWatch(content, new ContentChanges(copy.Root), log);
        watch.PicturesChanged += changedPictures.Add;
        // The watch is attached before Start, so it is in place from the game's first frame.
        game = new DesktopGame(content, new SilentSoundOutput(), new MemoryStore(), UnsavedSettings.For(log), log, faultsFail: true) { Watch = watch };
        game.Start();
    }

    public void Dispose()
    {
        // The watch goes first, since it works on the content and on the copied files that are
        // removed after it.
        watch.Dispose();
        content.Dispose();
        copy.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because a reload puts a new object in place and a stored reference
    /// would stay with the old scene.
    /// </summary>
    private Scene Scene => game.Runtime.Scene;

    [Fact]
    public void A_changed_picture_and_a_changed_scene_file_keep_the_scene_the_views_and_the_record()
    {
        // Into the game, the menu open, an item in the first slot.
        game.Runtime.Scene.Run(new HandlerRef("title", "NextScene"));
        // The move to the next scene has to finish before its menu button can be tapped.
        Settle();
        Tap("MenuButton");
        Settle();
        Assert.True(Scene.Get("MenuPanePict").IsVisible);
        // Puts the item at a position chosen by the test, which the rebuilt scene must carry over.
        Scene.Get("ItemBox01").MoveTo(0, 110);
        // Kept to compare by reference: a picture edit must leave this very object in play, while
        // a scene edit must replace it.
        var before = Scene;
        var shownBefore = ShownNames(before);

        copy.Edit("art/menu/panel.svg", ">Menu<", ">Menu!<");
        StepUntil(() => changedPictures.Count > 0);

        // One notification naming one picture, with its path given relative to the art folder.
        Assert.Equal(["menu/panel.svg"], changedPictures.Single());
        Assert.Same(before, Scene);
        Assert.Null(watch.Problem);
        Assert.Contains("Menu!", File.ReadAllText(Path.Combine(copy.Root, "art", "menu", "panel.svg")));

        copy.Edit("scenes/main/menu.yaml", "rect: [170, 1180, 340, 120]", "rect: [150, 1170, 380, 130]");
        // A different object is the sign that the scene was rebuilt from the edited file.
        StepUntil(() => !ReferenceEquals(before, Scene));

        Assert.Equal("MainScene", Scene.Name);
        // The new numbers come from the file, while the checks after this cover what must come
        // from the running game instead.
        Assert.Equal(new DesignRect(150, 1170, 380, 130), Scene.Get("MenuCloseButton").Rect);
        Assert.Equal(shownBefore, ShownNames(Scene));
        Assert.True(Scene.Get("MenuPanePict").IsVisible);
        Assert.False(Scene.Get("MenuButton").IsVisible);
        Assert.Equal((0, 110), (Scene.Get("ItemBox01").X, Scene.Get("ItemBox01").Y));
        Assert.Equal(1, GameRecord.Process.Menu.MenuNo);
        Assert.Null(watch.Problem);
        Assert.Contains(log.Lines, l => l == "scene MainScene reloaded");

        // The rebuilt scene plays on: its Close slides the menu out as before.
        Tap("MenuCloseButton");
        // Lets the slide finish, since the menu button is checked only once the menu is out.
        Settle();
        Assert.True(Scene.Get("MenuButton").IsVisible);
    }

    [Fact]
    public void Broken_content_is_shown_as_a_problem_the_game_plays_on_and_fixing_it_clears_it()
    {
        var before = Scene;
        // The file stays valid YAML and only the handler's name is unknown, so the fault lies in
        // what the name refers to.
        copy.Edit("scenes/StartScene.yaml", "button: [title.NextScene]", "button: [title.NoSuchHandler]");
        StepUntil(() => watch.Problem is not null);

        Assert.Contains("StartScene.yaml", watch.Problem);
        Assert.Contains("NoSuchHandler", watch.Problem);
        // The broken scene was not swapped in; the player still has the old one.
        Assert.Same(before, Scene);
        Assert.Contains(log.Errors, e => e.Contains("content problem"));

        // Adds a second fault while the first still stands, to show that the problem text holds
        // both.
        File.WriteAllText(Path.Combine(copy.Root, "art", "title", "logo.svg"), "<svg this is not");
        StepUntil(() => watch.Problem!.Contains("title/logo.svg"));
        Assert.Contains("NoSuchHandler", watch.Problem);

        copy.Edit("scenes/StartScene.yaml", "button: [title.NoSuchHandler]", "button: [title.NextScene]");
        StepUntil(() => !watch.Problem!.Contains("NoSuchHandler"));
        // Mending the scene file rebuilds the scene even though the logo is still broken.
        Assert.NotSame(before, Scene);
        Assert.Contains("title/logo.svg", watch.Problem);

        // Another picture's drawing does as well as the old logo: the problem clears once the file
        // can be drawn.
        File.Copy(Path.Combine(copy.Root, "art", "title", "doors.svg"), Path.Combine(copy.Root, "art", "title", "logo.svg"), overwrite: true);
        StepUntil(() => watch.Problem is null);
        Assert.Contains(log.Lines, l => l == "content fixed");
    }

    /// <summary>
    /// A deleted picture is reported at the scene line that uses it, whereas a broken one or a FIFO
    /// is reported under the picture's own path.
    /// </summary>
    [LinuxTheory]
    [InlineData("broken", "art/title/logo.svg:1: is not well-formed XML")]
    [InlineData("fifo", "art/title/logo.svg: art 'title/logo.svg' is a FIFO, not a regular file")]
    [InlineData("deleted", "scenes/StartScene.yaml:18: TitleLogo: art 'title/logo.svg' does not exist")]
    public void A_picture_whose_file_cannot_be_drawn_stays_as_it_was_and_the_problem_is_shown(string fault, string said)
    {
        const string logo = "title/logo.svg";
        var drawn = content.Art.Picture(logo);
        var path = Path.Combine(copy.Root, "art", logo);
        Within(() =>
        {
            Plant(fault, path);
            StepUntil(() => watch.Problem is not null);
        });

        Assert.Contains(said, watch.Problem);
        // The same object as before the fault, so the last good drawing was neither dropped nor
        // replaced.
        Assert.Same(drawn, content.Art.Picture(logo));
        Assert.Empty(changedPictures);
        Assert.Equal("StartScene", Scene.Name);
    }

    /// <summary>
    /// The nested case puts 40,000 brackets in the file, far beyond the limit of 200 that the
    /// message names.
    /// </summary>
    [LinuxTheory]
    [InlineData("deleted", "scenes/MainScene.yaml", "scenes/MainScene.yaml: MainScene: no such scene")]
    [InlineData("fifo", "scenes/main/hall.yaml", "scenes/main/hall.yaml: file: is a FIFO, not a regular file")]
    [InlineData("nested", "scenes/main/menu.yaml", "yaml: lists and mappings nest more than 200 deep here")]
    public void A_game_scene_whose_files_break_is_shown_as_a_problem_and_never_entered(string fault, string file, string said)
    {
        var title = Scene;
        Within(() =>
        {
            Plant(fault, Path.Combine(copy.Root, file));
            StepUntil(() => watch.Problem is not null);
        });

        Assert.Contains(said, watch.Problem);
        // MainScene is not on screen yet, so its fault is reported without disturbing the title.
        Assert.Same(title, Scene);

        // Start, as the player taps it: the title stays, saying why.
        Tap("StartButton");
        // Entry is refused during the frames after the tap, and the earlier fault must still be
        // named beside the refusal.
        Within(() => StepUntil(() => watch.Problem!.Contains("MainScene cannot be entered")));
        Assert.Equal("StartScene", Scene.Name);
        Assert.Contains(said, watch.Problem);
        Assert.Contains(log.Errors, e => e.Contains("MainScene cannot be entered"));
    }

    private static void Plant(string fault, string path)
    {
        switch (fault)
        {
            case "broken":
                File.WriteAllText(path, "<svg this is not");
                break;
            case "nested":
                // Appended, so the file's existing content stays ahead of the deep nesting.
                File.AppendAllText(path, $"deep: {new string('[', 40_000)}{new string(']', 40_000)}\n");
                break;
            case "fifo":
                // mkfifo fails if the path exists, so the old file has to go first.
                File.Delete(path);
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            default:
                File.Delete(path);
                break;
        }
    }

    /// <summary>Runs the steps with a time limit: a watch stuck on a file fails the test instead of hanging the run.</summary>
    private void Within(Action steps)
    {
        // The calling thread only waits meanwhile, so a single thread steps the game. The wait is
        // 40 seconds, twice the limit of StepUntil, so a change that is merely missed fails there
        // with its own message and this one is left for a step that never returns.
        var stepping = Task.Run(steps);
        if (!stepping.Wait(Limit + Limit))
        {
            Assert.Fail("the watched game hung");
        }

        stepping.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Keeps the drawing order, so comparing two results also catches nodes that changed places.
    /// </summary>
    private static string[] ShownNames(Scene scene) =>
        [.. scene.DrawOrder.Where(n => n.IsShown).Select(n => n.Name)];

    private void Tap(string name)
    {
        var node = Scene.Get(name);
        var at = Scene.Layout().First(p => p.Node == node).Bounds;
        // Taps the middle of the node: bounds at 150, 1170 sized 380 by 130 give 340, 1235. The
        // tap returns the node it hit, so the assert fails if another one lies on top.
        Assert.Same(node, game.Runtime.Tap(at.X + (at.Width / 2), at.Y + (at.Height / 2)));
    }

    /// <summary>Plays game time until nothing moves.</summary>
    private void Settle()
    {
        // At most 600 frames of 1/60 second, which is 10 seconds of game time, played without any
        // real waiting.
        for (var i = 0; i < 600 && !game.Runtime.IsIdle; i++)
        {
            game.Step(1 / 60.0);
        }
    }

    /// <summary>Plays frames in real time, as the window does, until the watch has acted.</summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // Checked only between frames, so a step that blocks is not caught here; tests that
            // plant such files wrap this call in Within.
            Assert.True(clock.Elapsed < Limit, "the change was not picked up in time");
            // Gives the file change real time to be noticed; stepping alone advances only the
            // game's time.
            Thread.Sleep(20);
            game.Step(1 / 60.0);
        }
    }
}
