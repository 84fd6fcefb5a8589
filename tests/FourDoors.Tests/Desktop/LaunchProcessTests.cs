/*
 * Starts the built game as a separate process and judges it by its exit code, its two output
 * streams and the files it leaves. Each test lays out scripts, saved games or broken content in a
 * temporary folder, points the game there through arguments and environment variables, and usually
 * runs it to its end with GameProcess.Run. Two tests need a game they can kill while it runs, so
 * they start the process themselves. In these tests exit code 0 means success, 1 a failure at
 * start, in the content or in a script, and 2 a mistake on the command line. The child inherits
 * the test run's environment, so each test sets or removes the variables its result depends on.
 */
using System.Diagnostics;
using FourDoors.Logging;
using FourDoors.Storage;
using FourDoors.Tests.Content;
using FourDoors.Tests.Storage;
using Xunit;

namespace FourDoors.Tests.Desktop;

/// <summary>The game started as a process without a window: no display, scripts run headless,
/// content checks, start-up errors.</summary>
public class LaunchProcessTests : IDisposable
{
    private readonly TestContent content = new();
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share this folder or the content.
    /// </summary>
    private readonly string work = Directory.CreateTempSubdirectory("fourdoors-run-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(work, recursive: true);
    }

    /// <summary>
    /// The row without values gives an empty array: the game started plainly, with no arguments.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--script", "any.txt")]
    [InlineData("--size", "540x960")]
    public void Without_a_display_a_window_run_says_so_in_one_line(params string[] args)
    {
        File.WriteAllText(Path.Combine(work, "any.txt"), "wait 1\n");
        // Attribute values must be constants, so the rows carry the bare name any.txt and the real
        // path is put in here.
        var result = GameProcess.Run(args.Select(a => a == "any.txt" ? Path.Combine(work, a) : a), environment: env =>
        {
            // Both variables have to go: the child would otherwise inherit whichever display the
            // test run has.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            env["FOURDOORS_CONTENT"] = content.Root;
        });

        Assert.True(result.ExitCode == 1, result.ToString());
        // Single fails on a second line, so a stack trace or a follow-up message breaks the test
        // as well as silence does.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("needs a display", line);
        Assert.Contains("xvfb-run -a dotnet run --project src/FourDoors", line);
        Assert.Equal("", result.Output);
    }

    [Theory]
    [InlineData("expect-scene StartScene\nwait 0.6\nexpect-visible Turned\n", 0, "script passed")]
    [InlineData("wait 0.1\n# a comment\nexpect-hidden Back\n", 1, "line 3: 'Back' is visible")]
    [InlineData("tap Faulty\n", 1, "line 1: handler box.OtoDeru failed: 'box' has no sound clip 0")]
    [InlineData("wait 0.1\nscreenshot shot.png\n", 1, "line 2: a screenshot needs the window")]
    [InlineData("key Escape\nkey F12\n", 1, "line 2: unknown key 'F12'")]
    [InlineData("jump\n", 1, "line 1: unknown command 'jump'")]
    public void A_headless_script_passes_or_names_its_first_failing_line(string script, int exitCode, string said)
    {
        var result = RunScript(script);

        Assert.True(result.ExitCode == exitCode, result.ToString());
        // The verdict of a passing script is on standard output, the reason for a failing one on
        // standard error.
        Assert.Contains(said, exitCode == 0 ? result.Output : result.Errors);
        // Three spaces and "at" begin a line of a .NET stack trace, which a script's writer should
        // not see.
        Assert.DoesNotContain("   at ", result.Errors);
    }

    /// <summary>F11 and M change the same settings without a window as in one, and write them.</summary>
    [Theory]
    [InlineData("key F11\nexpect-log fullscreen on\n", true, false)]
    [InlineData("key M\nexpect-log sound off\n", false, true)]
    [InlineData("key F11\nkey M\nkey F11\nexpect-log fullscreen off\n", false, true)]
    public void Headless_F11_and_M_change_the_settings_file(string script, bool fullscreen, bool muted)
    {
        var result = RunScript(script);

        Assert.True(result.ExitCode == 0, result.ToString());
        // RunScript uses the data folder under work, so the settings are found there once the game
        // has ended. In the third row F11 is pressed twice and M once, which leaves fullscreen
        // false and muted true.
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(work, "data", "settings.json")));
        Assert.Equal(fullscreen, settings.RootElement.GetProperty("fullscreen").GetBoolean());
        Assert.Equal(muted, settings.RootElement.GetProperty("muted").GetBoolean());
    }

    [Fact]
    public void A_script_without_a_data_folder_never_touches_the_players_save()
    {
        var players = PlayersSave();
        var file = Path.Combine(work, "quit.txt");
        File.WriteAllText(file, "wait-idle\nkey Escape\npress YesButton\n");

        // No --data-dir is given, so only HOME could lead the game to the saved game made above.
        var result = GameProcess.Run(["--script", file, "--headless"], environment: AtPlayersHome);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(PlayersProgress, File.ReadAllText(Path.Combine(players, "progress.json")));
        // The listing also shows that no log, settings or lock file was written beside the saved
        // game.
        Assert.Equal(["progress.json"], Directory.GetFileSystemEntries(players).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void A_blank_data_folder_is_refused_before_a_script_can_clear_the_players_save(string blank)
    {
        var players = PlayersSave();
        var file = Path.Combine(work, "new-game.txt");
        // If this script were played on the player's folder, it would clear the saved game and the
        // comparison of progress.json below would fail.
        File.WriteAllText(file, "press ClearPanel\npress ClearPaneYesButton\nexpect-store CupToruSave 0\n");

        // The working directory is the test's own folder, so that a folder made from a blank
        // relative name would turn up in the listing at the end.
        var result = GameProcess.Run(["--script", file, "--headless", "--data-dir", blank], environment: AtPlayersHome, workingDirectory: work);

        // Code 2, and not 1, shows that the command line itself was refused, before any script was
        // played.
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.StartsWith("FourDoors: --data-dir needs a folder", result.Errors);
        Assert.Equal(PlayersProgress, File.ReadAllText(Path.Combine(players, "progress.json")));
        // Nor is a folder made under the blank name in the current folder.
        Assert.Equal(["home", "new-game.txt"], Directory.GetFileSystemEntries(work).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>Two copies on one data folder would save over each other: while one plays, a second
    /// is refused, headless in one line, in a window also on the screen until the player closes it;
    /// the lock goes with the first copy even when it is killed.</summary>
    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_is_refused_until_the_first_is_gone_even_by_a_kill()
    {
        var data = Path.Combine(work, "data");
        var script = Path.Combine(work, "script.txt");
        File.WriteAllText(script, "expect-scene StartScene\n");
        string[] headless = ["--script", script, "--headless", "--data-dir", data];
        using var first = StartInVirtualDisplay("--data-dir", data);
        // The log opens once the folder is locked.
        var clock = Stopwatch.StartNew();
        // The wait also ends when the first copy exits or the limit passes, so a failed start
        // cannot hold the test here for ever.
        while (!File.Exists(Path.Combine(data, GameLog.FileName)) && !first.HasExited && clock.Elapsed < GameProcess.Limit)
        {
            Thread.Sleep(20);
        }

        // The first copy is still running at this point, so this run and the next one both meet a
        // locked folder.
        var refused = GameProcess.Run(headless, environment: Content);
        using var second = StartInVirtualDisplay("--data-dir", data);
        var secondLine = ReadLineWithin(second.StandardError, TimeSpan.FromSeconds(30));
        // The message has been read by now; a copy that only printed it and quit would be gone
        // after this second.
        Thread.Sleep(1000);
        var secondWaited = !second.HasExited;
        second.Kill();
        first.Kill();
        // Kill only asks for the end. Without this wait the next run could start while the first
        // copy still holds the lock.
        first.WaitForExit();
        var afterKill = GameProcess.Run(headless, environment: Content);

        var said = $"FourDoors: another copy of the game is already playing on the data folder {data}; close it first, or give this one another --data-dir";
        // The assertions come after both kills, so one that fails does not leave a game running on
        // the display.
        Assert.True(refused.ExitCode == 1, refused.ToString());
        Assert.Equal([said], refused.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(said, secondLine);
        Assert.True(secondWaited, "the refused copy's window did not stay up for the player to read");
        Assert.True(afterKill.ExitCode == 0, afterKill.ToString());
        // The lock's file is still there when no copy runs any more, so its presence alone does
        // not mean that the folder is in use.
        Assert.Contains(DataFolderLock.FileName, Directory.GetFiles(data).Select(Path.GetFileName));
    }

    /// <summary>A line of a running game's output, or null when none comes in time: a window that
    /// plays on says nothing.</summary>
    private static string? ReadLineWithin(StreamReader output, TimeSpan limit)
    {
        // The read cannot be cancelled and stays pending after the limit; it completes when the
        // killed game closes its end of the pipe. Null also comes back when the stream ends
        // without a line.
        var reading = output.ReadLineAsync();
        return reading.Wait(limit) ? reading.Result : null;
    }

    /// <summary>
    /// Has the shape of the environment parameter of GameProcess.Run, so it can be passed there as
    /// it is and also be called directly.
    /// </summary>
    private void Content(IDictionary<string, string?> env) => env["FOURDOORS_CONTENT"] = content.Root;

    /// <summary>The game in a window on the test run's display, running until killed.</summary>
    private Process StartInVirtualDisplay(params string[] args)
    {
        var info = new ProcessStartInfo(GameProcess.Dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The game is held to the shared virtual display; with WAYLAND_DISPLAY left in place it
        // could open on the desktop of whoever runs the tests.
        info.Environment["DISPLAY"] = VirtualDisplay.Shared.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        Content(info.Environment);
        // The dotnet host takes the first argument as the program to run, so the game's dll has to
        // stand before the game's own arguments.
        foreach (var arg in args.Prepend(GameProcess.Dll))
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info)!;
    }

    [Fact]
    public void Validate_reports_good_content_in_one_line()
    {
        var result = GameProcess.Run(["--validate"], environment: env => env["FOURDOORS_CONTENT"] = content.Root);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The counts are those of the test content, so adding a scene, picture or sound to it
        // means changing them here.
        Assert.Equal("content OK: 3 scenes, 3 pictures, 1 sounds", result.Output.Trim());
    }

    [Fact]
    public void Validate_prints_every_problem_and_exits_1()
    {
        // Two separate faults go into one scene, so a check that stopped at the first would miss
        // one of the assertions. Replace leaves the text alone when it finds nothing, so these
        // strings must match the test content exactly.
        content.Write("scenes/StartScene.yaml", TestContent.StartScene.Replace("art: red.svg", "art: missing.svg").Replace("class: ItemScript", "class: NoSuchScript"));

        var result = GameProcess.Run(["--validate"], environment: env => env["FOURDOORS_CONTENT"] = content.Root);

        Assert.True(result.ExitCode == 1, result.ToString());
        // Validate lists problems on standard output, as its result; a game that cannot start
        // writes them to standard error.
        Assert.Contains("art 'missing.svg' does not exist", result.Output);
        Assert.Contains("unknown class 'NoSuchScript'", result.Output);
    }

    [Theory]
    [InlineData("class: ItemScript", "class: NoSuchScript", "unknown class 'NoSuchScript'")]
    [InlineData("    rect: [0, 0, 1080, 1920]", "\trect: [0, 0, 1080, 1920]", "scenes/StartScene.yaml:3: yaml:")]
    public void Broken_content_at_start_prints_its_problems_in_one_block_and_exits_1(string from, string to, string said)
    {
        content.Write("scenes/StartScene.yaml", TestContent.StartScene.Replace(from, to));

        var result = RunScript("wait 1\n");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.StartsWith("FourDoors could not go on:", result.Errors);
        Assert.Contains(said, result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [Fact]
    public void Validate_names_a_field_that_a_handler_needs_and_the_content_leaves_unbound()
    {
        using var copy = new ContentCopy();
        // Takes out the one line that binds the field; the handler that uses it stays.
        copy.Edit("scenes/main/closeups.yaml", "      UpRightToru01:\n", "");

        var result = GameProcess.Run(["--validate"], environment: env => env["FOURDOORS_CONTENT"] = copy.Root);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("handler 'cup.RightDeruAniFalse' uses field 'UpRightToru01'", result.Output);
        // A count of one shows that the edit caused nothing else and that the rest of the copied
        // content has no problem of its own.
        Assert.Contains("content has 1 problem(s)", result.Output);
    }

    [Fact]
    public void A_truncated_game_scene_stops_the_game_at_its_start_before_any_scene_plays()
    {
        using var copy = new ContentCopy();
        // The line number has to be read before the cut, because the text searched for is no
        // longer whole afterwards.
        var line = copy.LineOf("scenes/MainScene.yaml", "  - main/itembox.yaml");
        // The cut falls inside the file name, which leaves valid YAML with a name one letter short
        // of its ending. The game therefore reports a missing include and not a syntax error.
        copy.Truncate("scenes/MainScene.yaml", "  - main/itembo");
        var file = Path.Combine(work, "script.txt");
        File.WriteAllText(file, "expect-scene StartScene\n");
        var data = Path.Combine(work, "data");

        var result = GameProcess.Run(["--script", file, "--headless", "--data-dir", data], environment: env => env["FOURDOORS_CONTENT"] = copy.Root);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.StartsWith("FourDoors could not go on:", result.Errors);
        Assert.Contains($"scenes/MainScene.yaml:{line}: include: file 'scenes/main/itembo' does not exist", result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
        // The data folder is made only once the content has loaded: the title never started.
        Assert.False(Directory.Exists(data), "the game went on past its start");
    }

    [Theory]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a program", "is not a text file")]
    [InlineData("bad UTF-8", "is not a text file")]
    [InlineData("no file", "does not exist")]
    [InlineData("a missing saved game", "saves/none/progress.json does not exist")]
    [InlineData("a saved game onto a saved game", "already holds a saved game")]
    public void A_path_that_holds_no_script_to_play_is_refused_in_one_line(string what, string said)
    {
        // Every row starts with a saved game holding 2 in the data folder and another holding 1
        // under saves/mine. A refused script that had still copied or changed anything would show
        // in the last assertion.
        var file = Path.Combine(work, "script.txt");
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(Path.Combine(work, "saves", "mine"));
        File.WriteAllText(Path.Combine(work, "saves", "mine", "progress.json"), "{\"CupToruSave\": 1}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "progress.json"), "{\"CupToruSave\": 2}");
        // "no file" has no case here: nothing is created, so the script's path stays empty.
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a program":
                // The start of a Linux executable: its zero bytes do not belong in a text file.
                File.WriteAllBytes(file, [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0]);
                break;
            case "bad UTF-8":
                // The byte 0xFF never occurs in valid UTF-8, so the rest of the line being
                // readable does not help.
                File.WriteAllBytes(file, [(byte)'w', (byte)'a', (byte)'i', (byte)'t', (byte)' ', 0xFF, (byte)'\n']);
                break;
            case "a missing saved game":
                // The folder is relative; work is both the script's folder and the working
                // directory, so it means work/saves/none.
                File.WriteAllText(file, "# save: saves/none\nwait 1\n");
                break;
            case "a saved game onto a saved game":
                // Here the named saved game exists, but the data folder already has one, and the
                // game must not choose between them.
                File.WriteAllText(file, "# save: saves/mine\nwait 1\n");
                break;
        }

        var result = GameProcess.Run(
            ["--script", file, "--headless", "--data-dir", data],
            environment: env => env["FOURDOORS_CONTENT"] = content.Root,
            workingDirectory: work);

        Assert.True(result.ExitCode == 1, result.ToString());
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"FourDoors: the script", line);
        Assert.Contains(said, line);
        Assert.Equal("", result.Output);
        Assert.Equal("{\"CupToruSave\": 2}", File.ReadAllText(Path.Combine(data, "progress.json")));
    }

    /// <summary>Opening a FIFO for reading waits for a writer, and a device may never end: either
    /// would hang the start, so neither is opened.</summary>
    [LinuxTheory]
    [InlineData("a FIFO", "script.txt", "the script {script} is a FIFO, not a regular file")]
    [InlineData("a character device", "script.txt", "the script {script} is a character device, not a regular file")]
    [InlineData("a FIFO", "saves/mine/progress.json", "but that is a FIFO, not a regular file")]
    [InlineData("a character device", "saves/mine/progress.json", "but that is a character device, not a regular file")]
    public void A_script_or_its_saved_game_that_is_no_regular_file_is_refused_unopened(string kind, string at, string said)
    {
        // The script is written in every row and then replaced in the rows where it is itself the
        // special file. In the other rows it stays an ordinary script whose save line leads to the
        // special file.
        var script = Path.Combine(work, "script.txt");
        File.WriteAllText(script, "# save: saves/mine\nwait 1\n");
        var special = Path.Combine(work, at);
        Directory.CreateDirectory(Path.Combine(work, "saves", "mine"));
        // mkfifo and CreateSymbolicLink both fail on a path that exists. Delete does nothing when
        // the file is absent, as the saved game is here.
        File.Delete(special);
        if (kind == "a FIFO")
        {
            using var mkfifo = Process.Start("mkfifo", special);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        else
        {
            // A link to a device needs no special rights, unlike making a device. /dev/zero never
            // ends, so a game that read it would not come back.
            File.CreateSymbolicLink(special, "/dev/zero");
        }

        var result = GameProcess.Run(
            ["--script", script, "--headless", "--data-dir", Path.Combine(work, "data")],
            environment: env => env["FOURDOORS_CONTENT"] = content.Root,
            workingDirectory: work);

        Assert.True(result.ExitCode == 1, result.ToString());
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The script's path is known only at run time, so the rows hold {script} in its place.
        Assert.Contains(said.Replace("{script}", script), line);
        Assert.Equal("", result.Output);
    }

    /// <summary>A kill the moment a saved game appears in the script's data folder must find it
    /// whole: the copy is made under another name and renamed, as a save is.</summary>
    [Fact]
    public void A_saved_game_copied_for_a_script_is_there_whole_or_not_at_all()
    {
        // Big enough that copying it takes a while, so a half-made copy would be seen.
        var save = Path.Combine(work, "saves", "big", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // Random bytes are no valid saved game, but the test compares only lengths, so it does not
        // matter what the game makes of them.
        var bytes = new byte[64 * 1024 * 1024];
        Random.Shared.NextBytes(bytes);
        File.WriteAllBytes(save, bytes);
        var script = Path.Combine(work, "script.txt");
        File.WriteAllText(script, "# save: saves/big\nwait 1\n");
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        // GameProcess.Run would wait for the end of the game; this test has to kill it in the
        // middle, so it starts the process itself.
        var info = new ProcessStartInfo(GameProcess.Dotnet) { WorkingDirectory = work, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { GameProcess.Dll, "--script", script, "--headless", "--data-dir", data })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["FOURDOORS_CONTENT"] = content.Root;
        using var game = Process.Start(info)!;
        var target = Path.Combine(data, "progress.json");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(target) && !game.HasExited && clock.Elapsed < GameProcess.Limit)
        {
            // Spins and does not sleep, so that the kill follows the appearance of the file as
            // closely as possible.
            Thread.SpinWait(100);
        }

        game.Kill();
        game.WaitForExit();

        // Killed later, the game may already have set the (too big) copy aside: that counts too.
        var copies = Directory.GetFiles(data, "progress.json*").Where(f => !f.Contains(".tmp-")).ToList();
        // Assert.All passes on an empty list, so without this check a game that copied nothing
        // would count as a success. Files with .tmp- in their name are left out because a
        // half-made copy is allowed there.
        Assert.NotEmpty(copies);
        Assert.All(copies, copy => Assert.Equal(bytes.Length, new FileInfo(copy).Length));
    }

    [Fact]
    public void A_save_line_starts_a_command_line_script_from_that_saved_game_in_a_fresh_folder()
    {
        var save = Path.Combine(work, "saves", "mine", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "{\"CupToruSave\": 1, \"MaruToruSave\": 3}");
        var file = Path.Combine(work, "script.txt");
        // The save line is the second one, after an ordinary comment, so it need not open the
        // script. The two stored values differ, which shows that they come from the file.
        File.WriteAllText(file, "# Starts with the cup taken.\n# save: saves/mine\nexpect-store CupToruSave 1\nexpect-store MaruToruSave 3\n");
        var data = Path.Combine(work, "kept");

        // Once in a scratch folder, once in a data folder of its own that the run leaves behind.
        foreach (var dataArgs in new[] { Array.Empty<string>(), ["--data-dir", data] })
        {
            var result = GameProcess.Run(
                ["--script", "script.txt", "--headless", .. dataArgs],
                environment: env => env["FOURDOORS_CONTENT"] = content.Root,
                workingDirectory: work);

            Assert.True(result.ExitCode == 0, result.ToString());
        }

        // Equal text shows that the second run copied the saved game unchanged and left its data
        // folder behind.
        Assert.Equal(File.ReadAllText(save), File.ReadAllText(Path.Combine(data, "progress.json")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terminal_shows_only_errors_unless_verbose_while_the_log_file_and_the_script_see_every_line(bool verbose)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        // A damaged saved game makes the game log an error on every run, which gives the test a
        // line that must show with and without --verbose.
        File.WriteAllText(Path.Combine(data, "progress.json"), "not a saved game");
        var file = Path.Combine(work, "script.txt");
        // The expect-log line passes in both rows, so the script sees an ordinary log line even
        // when the terminal hides it.
        File.WriteAllText(file, "press NextScene\nwait-idle\npress RightButton\nexpect-log Basho----2\n");
        string[] args = ["--script", file, "--headless", "--data-dir", data];

        var result = GameProcess.Run(verbose ? [.. args, "--verbose"] : args, environment: env => env.Remove("FOURDOORS_CONTENT"));

        Assert.True(result.ExitCode == 0, result.ToString());
        var terminal = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(terminal, line => line.StartsWith(GameLog.ErrorMark, StringComparison.Ordinal) && line.Contains("progress.json"));
        // The verdict is the last line and carries no error mark, which is why the check of the
        // quiet terminal below leaves the last line out.
        Assert.Equal("script passed", terminal[^1]);
        Assert.Equal(verbose, terminal.Contains("Basho----2"));
        if (!verbose)
        {
            Assert.All(terminal[..^1], line => Assert.StartsWith(GameLog.ErrorMark, line));
        }

        // The log file must hold both kinds of line whatever the terminal showed.
        var logged = File.ReadAllLines(Path.Combine(data, GameLog.FileName));
        Assert.Contains("Basho----2", logged);
        Assert.Contains(logged, line => line.StartsWith(GameLog.ErrorMark, StringComparison.Ordinal) && line.Contains("progress.json"));
    }

    [Theory]
    [InlineData("--validate")]
    [InlineData("--script", "any.txt", "--headless")]
    public void A_missing_content_folder_is_named_with_the_variable_that_names_it(params string[] args)
    {
        // The script exists, so the missing content folder is the only thing that can stop the
        // run.
        File.WriteAllText(Path.Combine(work, "any.txt"), "wait 1\n");
        var missing = Path.Combine(work, "no-content");

        var result = GameProcess.Run(args.Select(a => a == "any.txt" ? Path.Combine(work, a) : a), environment: env => env["FOURDOORS_CONTENT"] = missing);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains($"the content folder {missing} that FOURDOORS_CONTENT names does not exist", result.Errors);
        Assert.DoesNotContain("   at ", result.Errors);
    }

    [LinuxTheory]
    [InlineData("data/fourdoors.log", 0, "the log file {path} cannot be written (it is a FIFO, not a regular file)")]
    [InlineData("content/scenes/StartScene.yaml", 1, "scenes/StartScene.yaml: StartScene: is a FIFO, not a regular file")]
    [InlineData("content/art/red.svg", 1, "art/red.svg: art 'red.svg' is a FIFO, not a regular file")]
    public void A_FIFO_among_the_game_s_files_is_named_in_one_line_and_the_game_never_hangs_on_it(string where, int exit, string said)
    {
        // The first part of the row's path chooses the folder: data/fourdoors.log lies under work,
        // while content/art/red.svg loses "content/" and becomes art/red.svg in the test content.
        var path = where.StartsWith("data/", StringComparison.Ordinal)
            ? Path.Combine(work, where)
            : Path.Combine(content.Root, where["content/".Length..]);
        // The data folder does not exist yet, while the content files do and must make room, since
        // mkfifo does not replace a file.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
        {
            mkfifo.WaitForExit();
        }

        // A hang ends in the process being killed at the time limit, which fails the test.
        var result = where.EndsWith(".svg", StringComparison.Ordinal)
            ? GameProcess.Run(["--validate"], environment: env => env["FOURDOORS_CONTENT"] = content.Root)
            : RunScript("expect-scene StartScene\n");

        // Only the log row expects 0: a log that cannot be written is reported and the game plays
        // on, while a scene or picture that cannot be read fails the run.
        Assert.True(result.ExitCode == exit, result.ToString());
        // Validate and a script run report on different streams, so both are searched, and Single
        // holds the report to one line.
        var lines = (result.Output + result.Errors).Split('\n').Where(l => l.Contains("FIFO")).ToList();
        Assert.Contains(said.Replace("{path}", path), Assert.Single(lines));
        // The path is still a FIFO at the end, so it really was one during the run and the game
        // did not replace it with a file.
        Assert.Equal("a FIFO", Runtime.Files.SpecialFile.Kind(path));
    }

    /// <summary>
    /// Always plays headless in the data folder under work, where the callers look afterwards for
    /// the files that the game wrote.
    /// </summary>
    private GameProcess.Result RunScript(string script)
    {
        var file = Path.Combine(work, "script.txt");
        File.WriteAllText(file, script);
        return GameProcess.Run(["--script", file, "--headless", "--data-dir", Path.Combine(work, "data")], environment: env => env["FOURDOORS_CONTENT"] = content.Root);
    }

    /// <summary>
    /// Compared as text, so even a rewrite with the same values but other spacing would be noticed.
    /// </summary>
    private const string PlayersProgress = "{\"CupToruSave\": 1}";

    private string Home => Path.Combine(work, "home");

    /// <summary>A player's own saved game in the default data folder under the test's home; that folder.</summary>
    private string PlayersSave()
    {
        // This is where a Linux program's data goes under HOME when XDG_DATA_HOME is not set, so
        // the path has to agree with the variables that AtPlayersHome sets.
        var players = Path.Combine(Home, ".local", "share", "FourDoors");
        Directory.CreateDirectory(players);
        File.WriteAllText(Path.Combine(players, "progress.json"), PlayersProgress);
        return players;
    }

    /// <summary>The game run as that player, on the game's own content.</summary>
    private void AtPlayersHome(IDictionary<string, string?> env)
    {
        env["HOME"] = Home;
        // XDG_DATA_HOME takes precedence over HOME; left in place, it could send the game to the
        // real data folder of whoever runs the tests.
        env.Remove("XDG_DATA_HOME");
        env.Remove("FOURDOORS_CONTENT");
    }
}
