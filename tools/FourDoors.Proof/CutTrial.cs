using System.Diagnostics;
using FourDoors.Game.Platform;

namespace FourDoors.Proof;

/// <summary><c>cut PRESS FRAMES KIND FOLDER</c>: a player's process, playing the road from a new game
/// in FOLDER to a moment inside a step and cut short there. It ends the way the moment says: by the
/// quit dialog (exit 0), or by SIGKILL (the menu's Home first, for a home), leaving its save behind for
/// a fresh process. Exit <see cref="OutOfReach"/> when the player could not cut it so at that moment.</summary>
public static class CutTrial
{
    public const int OutOfReach = 3;

    /// <summary>Frames given to a dialog or the menu to come up under the pointer.</summary>
    private const int ComeUpFrames = 120;

    public static int Run(GameContent content, CutMoment moment, string folder, TextWriter output)
    {
        var game = new PlayedGame(content, folder);
        new WalkthroughPlayer(game, new RoadToExit(Path.Combine(Repository.Root, RoadToExit.Walkthrough))).PlayThroughTap(moment.Press);
        for (var frame = 0; frame < moment.Frames; frame++)
        {
            game.Step();
        }

        switch (moment.Kind)
        {
            case CutKind.Quit:
                game.Game.OpenQuitDialog();
                if (!TapWhenReachable(game, "YesButton", null))
                {
                    output.WriteLine($"out of reach: the quit dialog's Yes in {game.Scene.Name}");
                    return OutOfReach;
                }

                return game.Game.App.QuitRequested ? 0 : throw new ProofFailure("Yes in the quit dialog did not end the game");
            case CutKind.Home:
                if (!TapWhenReachable(game, "MenuButtonClick", "MenuButton"))
                {
                    output.WriteLine($"out of reach: the menu button in {game.Scene.Name}");
                    return OutOfReach;
                }

                if (!TapWhenReachable(game, "HomeButton", null))
                {
                    throw new ProofFailure("the menu opened without its Home plate in reach");
                }

                game.WaitIdle();
                if (game.Scene.Name != SceneNames.Start)
                {
                    throw new ProofFailure($"Home led to {game.Scene.Name}");
                }

                break;
        }

        output.Flush();
        // SIGKILL on Unix: nothing of the game runs after this, as at a crash or a power cut.
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static bool TapWhenReachable(PlayedGame game, string handler, string? within)
    {
        var step = new RoadStep(RoadStep.Press, handler, within);
        for (var frame = 0; frame < ComeUpFrames; frame++)
        {
            if (step.Target(ReachableButton.In(game.Scene)) is { } button)
            {
                game.Tap(game.Scene.DrawOrder[button.Index]);
                return true;
            }

            game.Step();
        }

        return false;
    }
}
