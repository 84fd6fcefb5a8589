/*
 * Drives a whole game, with silent sound and a disk that fails at one chosen step, through
 * entering the main scene, opening the quit dialog and confirming it. Press and Idle act as the
 * player: one taps a button found by its handler, the other lets the game settle, and both advance
 * time by hand. The checks then compare the held quit, the store's problem, the log and the folder
 * with the bytes copied in at the start.
 */
using FourDoors.Audio;
using FourDoors.Game.State;
using FourDoors.Proof;
using FourDoors.Storage;
using FourDoors.Tests.Desktop;
using FourDoors.Tests.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>The real game saving and quitting while the disk fails at one step of the save: the
/// game goes on, the quit waits with the problem the player is shown, the error is logged and the
/// saved game on disk is still the old one, whole.</summary>
[Collection(ProofCollection.Name)]
public sealed class SaveFaultGameTests(ProofContent content) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fourdoors-faultgame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(SaveStep.Create, FaultyDisk.DiskFull)]
    [InlineData(SaveStep.Write, FaultyDisk.DiskFull)]
    [InlineData(SaveStep.FlushFile, FaultyDisk.IoError)]
    [InlineData(SaveStep.Rename, FaultyDisk.IoError)]
    public void A_quit_whose_save_fails_is_held_told_and_logged_and_the_old_save_stays(SaveStep at, string error)
    {
        var save = Path.Combine(folder, ProgressStore.FileName);
        File.Copy(Path.Combine(Repository.Saves, "one-item-per-slot", ProgressStore.FileName), save);
        // Taken before the store opens, so a change made by opening would show up as well as one
        // made by the failed save.
        var old = File.ReadAllBytes(save);
        var log = new RecordingLog();
        // The game's record is shared by the whole process, so this comes before this test makes
        // its own store and game.
        GameRecord.StartProcess();
        var store = new ProgressStore(folder, log, TimeProvider.System, new FaultyDisk(at, FaultyDisk.Fault.Error, error));
        var game = new DesktopGame(content.Game, new SilentSoundOutput(), store, UnsavedSettings.For(log), log, faultsFail: false);
        game.Start();

        Press(game, "NextScene");
        game.OpenQuitDialog();
        Idle(game);
        Press(game, "YesButton");

        Assert.False(game.App.QuitRequested);
        Assert.Contains(error, game.App.HeldQuit);
        Assert.Contains(error, store.SaveProblem);
        Assert.Contains(log.Errors, e => e.StartsWith("Progress not saved: ", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        Assert.Equal(old, File.ReadAllBytes(save));
        Assert.Equal([ProgressStore.FileName], Directory.GetFiles(folder).Select(Path.GetFileName)); // no half-written file
        // One more step after the refused quit shows that the game still runs, in the same scene.
        game.Step(1);
        Assert.Equal("MainScene", game.Runtime.Scene.Name);
    }

    private static void Press(DesktopGame game, string handler)
    {
        // Single throws when no reachable button, or more than one, has the handler, so a covered
        // button fails the test here.
        var button = game.Runtime.Scene.ReachableButtons().Select(b => b.Node).Single(b => b.Buttons.Any(h => h.Handler == handler));
        var bounds = game.Runtime.Scene.BoundsOf(button);
        game.Runtime.Tap(bounds.CenterX, bounds.CenterY);
        // The tap gets a frame first, because Idle returns at once if nothing has started moving
        // yet.
        game.Step(PlayedGame.Frame);
        Idle(game);
    }

    private static void Idle(DesktopGame game)
    {
        // The limit counts game time, not real time, and keeps an animation that never ends from
        // hanging the test.
        for (var waited = 0.0; !game.Runtime.IsIdle && waited < PlayedGame.IdleLimit; waited += PlayedGame.Frame)
        {
            game.Step(PlayedGame.Frame);
        }
    }
}
