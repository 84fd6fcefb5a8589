namespace FourDoors.Proof;

/// <summary>A press of the road that starts an animation, a fade or a delayed step: the game comes to
/// rest <paramref name="Frames"/> frames after its tap, with an input cover up from frame
/// <paramref name="CoverFirst"/> to <paramref name="CoverLast"/> (-1 when none came up).</summary>
public sealed record StartedStep(int Press, RoadStep Step, int Frames, int CoverFirst, int CoverLast)
{
    /// <summary>Just after the tap, midway and just before the end, each with a quit and a kill; and
    /// Home from the menu in the middle of the cover, when there is one.</summary>
    public IEnumerable<CutMoment> Moments()
    {
        foreach (var frames in new[] { 0, Frames / 2, Frames - 1 }.Distinct())
        {
            yield return new CutMoment(Press, frames, CutKind.Quit);
            yield return new CutMoment(Press, frames, CutKind.Kill);
        }

        if (CoverLast >= 0)
        {
            yield return new CutMoment(Press, (CoverFirst + CoverLast) / 2, CutKind.Home);
        }
    }

    /// <summary>Plays the road once from a new game and lists every press that starts something.</summary>
    public static IReadOnlyList<StartedStep> Find(GameContent content, RoadToExit road)
    {
        var folder = Directory.CreateTempSubdirectory("fourdoors-cuts-probe-").FullName;
        try
        {
            var game = new PlayedGame(content, folder);
            var player = new WalkthroughPlayer(game, road);
            var started = new List<StartedStep>();
            for (var press = 0; press < player.Presses.Count; press++)
            {
                player.PlayThroughTap(press);
                int frames = 0, first = -1, last = -1;
                for (; !game.Runtime.IsIdle; frames++)
                {
                    if (frames * PlayedGame.Frame > PlayedGame.IdleLimit)
                    {
                        throw new ProofFailure($"'{player.Presses[press]}' (press {press}) never comes to rest");
                    }

                    if (game.Scene.DrawOrder.Any(n => n.IsVisible && ShowableState.IsInputCover(n)))
                    {
                        first = first < 0 ? frames : first;
                        last = frames;
                    }

                    game.Step();
                }

                if (frames > 0)
                {
                    started.Add(new StartedStep(press, player.Presses[press], frames, first, last));
                }
            }

            game.WaitIdle();
            return game.Scene.Name == Game.Platform.SceneNames.Ending
                ? started
                : throw new ProofFailure($"the road played press by press ends in {game.Scene.Name}, not the ending");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
