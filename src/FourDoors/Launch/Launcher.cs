/*
 * Turns a command line into one run of the game and an exit code. Run parses the arguments and
 * picks a help, validation, script or play branch; expected failures end there as a message on the
 * error writer and code 1. Play and Script build up in the same order: content (beside the window,
 * if one is wanted), data folder, folder lock, log, stores, game. Each step uses the ones before
 * it, and the using declarations release them in reverse. A headless script takes the same path
 * without window, picture cache or audible sound.
 */
using FourDoors.Art;
using FourDoors.Audio;
using FourDoors.Game.Platform;
using FourDoors.Logging;
using FourDoors.Platform;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Scripting;
using FourDoors.Scripting;
using FourDoors.Settings;
using FourDoors.Storage;
using FourDoors.Watching;
using FourDoors.Window;

namespace FourDoors.Launch;

/// <summary>Runs what the command line asks for and gives the process's exit code: 0 done, 1 the
/// game could not do it (no display, broken content, a failed script), 2 a mistake on the command line.</summary>
public sealed class Launcher(TextWriter output, TextWriter errors, Func<string, string?> environment)
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    public int Run(IReadOnlyList<string> args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            errors.WriteLine($"FourDoors: {error}");
            errors.WriteLine();
            errors.WriteLine(CommandLine.Usage);
            return BadCommandLine;
        }

        // Exceptions of kinds not named in the two catches pass through to the caller instead of
        // becoming an exit code.
        try
        {
            // The default arm takes Window, so a mode added to the enum opens the game until it
            // gets an arm of its own.
            return options.Mode switch
            {
                LaunchMode.Help => Help(),
                LaunchMode.Validate => Validate(),
                LaunchMode.Script => Script(options),
                _ => Play(options),
            };
        }
        catch (LaunchException e)
        {
            errors.WriteLine($"FourDoors: {e.Message}");
            return Failed;
        }
        catch (Exception e) when (e is ContentLoadException or IOException or InvalidDataException or UnauthorizedAccessException
            or DisplayUnavailableException or YamlDotNet.Core.YamlException)
        {
            errors.WriteLine("FourDoors could not go on:");
            // These messages may span lines: "a\r\nb" splits into "a\r" and "b", and trimming the
            // carriage return prints both cleanly, indented by two spaces.
            foreach (var line in e.Message.Split('\n'))
            {
                errors.WriteLine($"  {line.TrimEnd('\r')}");
            }

            return Failed;
        }
    }

    private int Help()
    {
        output.WriteLine(CommandLine.Usage);
        return Ok;
    }

    /// <summary>
    /// Needs no display, data folder or lock. The problems are the command's result, so they go to
    /// output rather than errors.
    /// </summary>
    private int Validate()
    {
        var report = ContentValidator.Validate(GameContent.LocateFolder());
        foreach (var problem in report.Problems)
        {
            output.WriteLine(problem);
        }

        if (!report.Ok)
        {
            output.WriteLine($"content has {report.Problems.Count} problem(s)");
            return Failed;
        }

        output.WriteLine($"content OK: {report.Scenes} scenes, {report.Pictures} pictures, {report.Sounds} sounds");
        return Ok;
    }

    private int Play(LaunchOptions options)
    {
        if (!HasDisplay())
        {
            return Failed;
        }

        var (window, content) = OpenWindowWhileLoading(options);
        using (content)
        {
            var data = DataFolder.Prepare(options.DataDir);
            // Taken before the log, settings and progress store use the folder; null means another
            // copy holds it. Being declared above them, it is released only after the log and
            // session are disposed.
            using var folderLock = DataFolderLock.Take(data.Path);
            if (folderLock is null)
            {
                var line = InUse(data);
                errors.WriteLine($"FourDoors: {line}");
                LaunchProblemScreen.Show(window, content.Folder.FontsDir, "FourDoors is already open", line);
                // No session has been made on this path, so the window is disposed directly.
                window.Dispose();
                return Failed;
            }

            using var log = OpenLog(data, folderLock, options.Verbose);
            var audio = WindowAudio.Open(content.Sounds, log);
            var settings = DesktopSettings.Kept(new SettingsStore(data.Path, log), log);
            var cache = Cache(content, data, log);
            using var watch = WatchIfAsked(options, content, cache, log);
            var game = new DesktopGame(content, audio, new ProgressStore(data.Path, log), settings, log, faultsFail: false, VideoNeverReady()) { Watch = watch };
            // Declared last, so it is disposed first, while the watch, log, lock and content it
            // may use are still alive.
            using var session = new WindowSession(window, content, game, audio, cache);
            WindowSettings.Follow(settings, window, audio, sizeAsked: options.Size is not null);
            try
            {
                game.Start();
            }
            catch (ContentLoadException)
            {
                // The title's own problems: name every scene's, as a start that waited would have.
                content.WaitForSceneCheck();
                // If the wait throws, its exception replaces this one; if it returns, the title's
                // own error goes on to Run, which prints it and returns 1.
                throw;
            }

            WindowLoop.Run(session);
            // Reached only when the loop returns normally; an exception out of the loop skips it.
            WindowSettings.Remember(settings);
            return Ok;
        }
    }

    private int Script(LaunchOptions options)
    {
        // Read before anything is opened or loaded, so a bad script path fails at once. The "!"
        // relies on the parser setting a file whenever the mode is Script.
        var script = ScriptFile.Read(options.ScriptFile!);
        if (!options.Headless && !HasDisplay())
        {
            return Failed;
        }

        // The window is null exactly when the run is headless; the "window!" uses further down
        // depend on that.
        var (window, content) = options.Headless ? (null, GameContent.Load()) : OpenWindowWhileLoading(options);
        using var loaded = content;
        try
        {
            content.WaitForSceneCheck();
        }
        catch
        {
            // The using above covers only the content, so the window has to be closed by hand
            // here.
            window?.Dispose();
            throw;
        }

        // Null when --data-dir is given, which using accepts. It stands above the lock and log so
        // that the folder is deleted only after both have let go of their files.
        using var scratch = options.DataDir is null ? new ScratchFolder() : null;
        var data = DataFolder.Prepare(options.DataDir ?? scratch!.Path);
        // Thrown rather than returned: Run prints the message and gives the same exit code 1 as
        // Play, with no problem screen to hold up a script.
        using var folderLock = DataFolderLock.Take(data.Path) ?? throw new LaunchException(InUse(data));
        // Done under the lock and before the store is made, so the game starts from the copied
        // save.
        script.CopySavedGameInto(data.Path);
        using var gameLog = OpenLog(data, folderLock, options.Verbose);
        // The game and the runner share this wrapper, so a script can match lines the game logs.
        // Problems OpenLog has already reported went to the inner log only.
        var log = new RecordingLog(gameLog);
        var store = new ProgressStore(data.Path, log);
        var settings = DesktopSettings.Kept(new SettingsStore(data.Path, log), log);
        // Reads the file anew at each call, so a script sees what reached the disk, not what the
        // game holds in memory.
        int Saved(string key) => SavedValue(store.FilePath, key);
        ScriptResult result;
        if (options.Headless)
        {
            using var watch = WatchIfAsked(options, content, cache: null, log);
            // Either the environment or the script's own opening comment is enough to keep the
            // video from being ready.
            var game = new DesktopGame(content, new SilentSoundOutput(), store, settings, log, faultsFail: true, VideoNeverReady() || script.VideoNeverReady) { Watch = watch };
            game.Start();
            result = new ScriptRunner(game.Runtime, new HeadlessScriptHost(game), log, Saved).Run(script.Text);
        }
        else
        {
            var audio = WindowAudio.Open(content.Sounds, log);
            var cache = Cache(content, data, log);
            using var watch = WatchIfAsked(options, content, cache, log);
            var game = new DesktopGame(content, audio, store, settings, log, faultsFail: true, VideoNeverReady() || script.VideoNeverReady) { Watch = watch };
            using var session = new WindowSession(window!, content, game, audio, cache);
            WindowSettings.Follow(settings, window!, audio, sizeAsked: options.Size is not null);
            game.Start();
            result = new ScriptRunner(game.Runtime, new WindowScriptHost(session), log, Saved).Run(script.Text);
            WindowSettings.Remember(settings);
            var view = session.View;
            if (view.FramesDrawn > 0)
            {
                output.WriteLine($"{view.FramesDrawn} frames drawn, median {view.MedianFrameTime.TotalMilliseconds:0.00} ms per frame");
            }
        }

        (result.Passed ? output : errors).WriteLine(result);
        return result.Passed ? Ok : Failed;
    }

    /// <summary>The stand-in video is never ready when the environment asks for it.</summary>
    private bool VideoNeverReady() => environment(LocalRewardedVideo.SwitchVariable) == LocalRewardedVideo.NeverReadyValue;

    /// <summary>Opens the (still hidden) window while the content loads on a worker thread: the two
    /// are the longest steps of a start and need nothing of each other. Content that fails to load
    /// closes the window again before anyone saw it. The scenes go on being checked after (see
    /// <see cref="GameContent.Open"/>); a script waits for that, a player's window does not.</summary>
    private static (GameWindow Window, GameContent Content) OpenWindowWhileLoading(LaunchOptions options)
    {
        var loading = Task.Run(() => GameContent.Open(GameContent.LocateFolder()));
        QuickClicks.LookAhead();
        var window = GameWindow.Open(options.Size);
        try
        {
            // GetResult rethrows the loader's own exception, where Result would wrap it in an
            // AggregateException that Run's catch filter does not match.
            return (window, loading.GetAwaiter().GetResult());
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private bool HasDisplay()
    {
        if (DisplayCheck.HasDisplay(environment))
        {
            return true;
        }

        errors.WriteLine(DisplayCheck.NoDisplayLine);
        return false;
    }

    /// <summary>
    /// Preparing and locking the folder happen before a log exists, so their problems are kept on
    /// the objects and logged here. OfType drops the nulls: one problem and one null give one error
    /// line.
    /// </summary>
    private static GameLog OpenLog(DataFolder data, DataFolderLock folderLock, bool verbose)
    {
        var log = new GameLog(data.Path, verbose);
        foreach (var problem in new[] { data.Problem, folderLock.Problem }.OfType<string>())
        {
            log.Error(problem);
        }

        return log;
    }

    /// <summary>Two copies on one folder would each save over the other's game: the second is refused.</summary>
    private static string InUse(DataFolder data) =>
        $"another copy of the game is already playing on the data folder {data.Path}; close it first, or give this one another --data-dir";

    /// <summary>A value as the save file on disk holds it now (0 when absent), for a script's expect-store.</summary>
    private static int SavedValue(string saveFile, string key)
    {
        try
        {
            return ProgressFile.Read(saveFile).Values.GetValueOrDefault(key);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // A save not yet written reads like a key never saved. Other read failures pass
            // through, so a damaged file is not taken for 0.
            return 0;
        }
    }

    /// <summary>The watch of the content folder that --watch asks for, the picture cache forgetting
    /// each picture that changes; null without the switch.</summary>
    private static ContentWatch? WatchIfAsked(LaunchOptions options, GameContent content, DiskRasterCache? cache, IGameLog log)
    {
        if (!options.Watch)
        {
            return null;
        }

        var watch = new ContentWatch(content, new ContentChanges(content.Folder.Root), log);
        if (cache is not null)
        {
            // Without this the cache could go on serving a raster made from the old picture.
            // Headless runs pass no cache and skip it.
            watch.PicturesChanged += pictures =>
            {
                foreach (var art in pictures)
                {
                    cache.Forget(art);
                }
            };
        }

        log.Log($"watching {content.Folder.Root} for changed pictures and scene files");
        return watch;
    }

    /// <summary>The most the picture cache may hold before its oldest rasters go.</summary>
    private const long CacheBytes = 256L * 1024 * 1024;

    private static DiskRasterCache Cache(GameContent content, DataFolder data, IGameLog log)
    {
        var cache = new DiskRasterCache(Path.Combine(data.Path, "cache", "art"), content.Folder.ArtDir, content.Folder.FontsDir, log);
        // The task is discarded so that the start does not wait for the trim; the limit is
        // 268,435,456 bytes.
        _ = cache.TrimInBackground(CacheBytes);
        return cache;
    }
}
