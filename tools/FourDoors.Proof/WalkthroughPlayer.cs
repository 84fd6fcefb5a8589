using System.Globalization;

namespace FourDoors.Proof;

/// <summary>The road to the exit played press by press on one game from a new game. A press that
/// starts an animation, a fade or a delayed step is let run to rest before the next line, so each
/// press starts from rest and a moment inside it (some frames after its tap) is the same in every
/// process that plays to it.</summary>
public sealed class WalkthroughPlayer
{
    private readonly PlayedGame game;
    private readonly IReadOnlyList<RoadStep> steps;
    private int next;
    private int tapped;

    public WalkthroughPlayer(PlayedGame game, RoadToExit road)
    {
        this.game = game;
        steps = [.. road.Milestones.SelectMany(m => m.Steps)];
        Presses = [.. steps.Where(s => s.IsPress)];
        game.Start();
        game.WaitIdle();
    }

    /// <summary>The road's presses, in order: what a moment's press number counts.</summary>
    public IReadOnlyList<RoadStep> Presses { get; }

    /// <summary>Plays on to the tap of press number <paramref name="press"/> and returns in the frame
    /// of that tap, with whatever it started still running.</summary>
    public void PlayThroughTap(int press)
    {
        if (press < tapped || press >= Presses.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(press), $"press {press} is not ahead on the road (at {tapped} of {Presses.Count})");
        }

        while (true)
        {
            var step = steps[next++];
            switch (step.Verb)
            {
                case RoadStep.Wait:
                    game.Wait(double.Parse(step.Argument, CultureInfo.InvariantCulture));
                    continue;
                case RoadStep.WaitIdle:
                    game.WaitIdle();
                    continue;
            }

            game.WaitIdle();
            Tap(step);
            if (tapped++ == press)
            {
                return;
            }
        }
    }

    private void Tap(RoadStep step)
    {
        var target = game.Find(step) ?? throw new ProofFailure($"the walkthrough's '{step}' (press {tapped}) finds no one button to tap in {game.Scene.Name}");
        game.Tap(game.Scene.DrawOrder[target.Index]);
    }
}
