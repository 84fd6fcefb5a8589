using FourDoors.Audio;
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Scenes;
using FourDoors.Runtime.Scripting;
using FourDoors.Settings;
using FourDoors.Storage;

namespace FourDoors.Proof;

/// <summary>The real game, headless and in this process, over the real content and the real file
/// store in <paramref name="dataFolder"/>: what a player's process would do, frame by frame, with a
/// fresh process state at each start. A handler fault throws, so nothing goes by unseen.</summary>
public sealed class PlayedGame(GameContent content, string dataFolder)
{
    public const double Frame = ScriptRunner.FrameSeconds;

    /// <summary>Longer than any animation or delayed call of the game: still busy after this is a hang.</summary>
    public const double IdleLimit = ScriptRunner.IdleLimitSeconds;

    private DesktopGame? game;

    public ProofLog Log { get; private set; } = new();

    public DesktopGame Game => game ?? throw new InvalidOperationException("the game has not started");

    public GameRuntime Runtime => Game.Runtime;

    public Scene Scene => Runtime.Scene;

    public ProgressStore Store { get; private set; } = null!;

    public string DataFolder => dataFolder;

    /// <summary>Item flags the save file held outside 0 to 4, by name. The game takes such a value
    /// over unchanged and no handler names it, so it may stand; any other value outside 0 to 4 is
    /// one the game made.</summary>
    public IReadOnlyDictionary<string, int> TakenOver { get; private set; } = new Dictionary<string, int>();

    /// <summary>A new process: fresh class-wide state, the store read from disk, the title scene.</summary>
    public void Start()
    {
        GameRecord.StartProcess();
        Log = new ProofLog();
        Store = new ProgressStore(dataFolder, Log);
        TakenOver = SavedVariables.ItemFlags
            .Where(f => Store.Read(f.Key) is < 0 or > 4)
            .ToDictionary(f => f.Name, f => Store.Read(f.Key));
        // The player's settings do not take part in the proof: they are kept in memory only.
        var settings = new DesktopSettings(SettingsValues.Defaults, _ => { }, Log);
        game = new DesktopGame(content, new SilentSoundOutput(), Store, settings, Log, faultsFail: true, videoNeverReady: false);
        game.Start();
    }

    public void Step(double seconds = Frame) => Game.Step(seconds);

    /// <summary>Lets <paramref name="seconds"/> of game time pass, frame by frame, as a play script's wait.</summary>
    public void Wait(double seconds)
    {
        for (var left = seconds; left > 1e-9 && !Game.App.QuitRequested; left -= Frame)
        {
            Step(Math.Min(Frame, left));
        }
    }

    /// <summary>Taps the centre of <paramref name="node"/> and plays the frame of the tap.</summary>
    public void Tap(SceneNode node)
    {
        var bounds = Scene.BoundsOf(node);
        Runtime.Tap(bounds.CenterX, bounds.CenterY);
        Step();
    }

    /// <summary>The one reachable button <paramref name="step"/> presses, waiting for the game to come
    /// to rest first when it is not there yet (a cover over it, a view still fading in); null when there
    /// is none or more than one.</summary>
    public ReachableButton? Find(RoadStep step)
    {
        var target = step.Target(ReachableButton.In(Scene));
        return target is null && WaitIdle() ? step.Target(ReachableButton.In(Scene)) : target;
    }

    /// <summary>Plays frames until nothing is pending; false when something is still busy after
    /// <see cref="IdleLimit"/> (or the game quit).</summary>
    public bool WaitIdle()
    {
        for (var waited = 0.0; !Runtime.IsIdle; waited += Frame)
        {
            if (waited >= IdleLimit || Game.App.QuitRequested)
            {
                return Runtime.IsIdle;
            }

            Step();
        }

        return true;
    }
}
