using FourDoors.Game.Platform;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Engine;

/// <summary>Runs the game: one scene at a time, taps and keys in, time advanced by the caller, scene
/// changes at the end of the frame. Knows nothing of windows; the desktop host and the tests drive it
/// the same way.</summary>
public sealed class GameRuntime : ISceneLoader
{
    private readonly SceneBuilder builder;
    private readonly ISoundOutput output;
    private string? pending;
    private Scene? scene;

    public GameRuntime(SceneBuilder builder, PlatformServices platform, ISoundOutput output)
    {
        this.builder = builder;
        this.output = output;
        Services = platform.With(this);
    }

    public GameServices Services { get; }

    public Scene Scene => scene ?? throw new InvalidOperationException("no scene is loaded");

    /// <summary>What to do with a fault a handler throws; null throws it on (tests, scripts).</summary>
    public Action<HandlerFaultException>? OnHandlerFault { get; set; }

    /// <summary>Called after a new scene has started.</summary>
    public event Action<Scene>? SceneStarted;

    /// <summary>The scene the game will change to at the end of this frame, if any.</summary>
    public string? PendingScene => pending;

    /// <summary>Nothing moves: no clip that ends is playing, no call is pending, no scene change waits.</summary>
    public bool IsIdle => pending is null && !Scene.HasRunningClips && !Scene.HasPendingCalls;

    /// <summary>Something on screen may change without input (loops count), so the host must keep drawing.</summary>
    public bool IsAnimating => pending is not null || Scene.IsAnimating;

    /// <summary>Asks for a scene change at the end of the current frame.</summary>
    public void Load(string sceneName) => pending = sceneName;

    /// <summary>Loads a scene at once and runs its start hooks.</summary>
    public void Start(string sceneName)
    {
        pending = null;
        Begin(builder.Build(sceneName, Services, output), carried: null);
    }

    /// <summary>Builds the current scene again from its files (they changed while the game runs) and
    /// puts it in the old one's place, showing what the old one showed; the game record is kept as
    /// across any scene load, and the old scene's delayed calls are dropped with it. Throws
    /// <see cref="ContentLoadException"/>, leaving the old scene running, when the files have problems.</summary>
    public void Reload() => Begin(builder.Build(Scene.Name, Services, output), carried: Scene);

    private void Begin(Scene next, Scene? carried)
    {
        next.SoundPlayed = output.Play;
        next.HandlerFaulted = OnHandlerFault;
        scene = next;
        foreach (var instance in next.Instances)
        {
            try
            {
                instance.Behaviour.OnSceneStart();
            }
            catch (Exception e) when (OnHandlerFault is not null)
            {
                OnHandlerFault(new HandlerFaultException($"{instance.Id} (scene start)", e));
            }
        }

        if (carried is not null)
        {
            next.TakeViewsFrom(carried);
        }

        SceneStarted?.Invoke(next);
    }

    /// <summary>One frame: every behaviour's per-frame hook, then time moves on by
    /// <paramref name="seconds"/>, then a requested scene change happens.</summary>
    public void Tick(double seconds)
    {
        var current = Scene;
        foreach (var instance in current.Instances)
        {
            try
            {
                instance.Behaviour.OnFrame();
            }
            catch (Exception e) when (OnHandlerFault is not null)
            {
                OnHandlerFault(new HandlerFaultException($"{instance.Id} (frame)", e));
            }
        }

        current.Advance(seconds);
        if (pending is { } next)
        {
            Start(next);
        }
    }

    /// <summary>Called after each tap with the object that took it (null when none did).</summary>
    public event Action<SceneNode?>? Tapped;

    /// <summary>A tap at a design point, through the real hit test.</summary>
    public SceneNode? Tap(float x, float y)
    {
        var hit = Scene.Tap(x, y);
        Tapped?.Invoke(hit);
        return hit;
    }

    /// <summary>Runs a handler on every instance of the named class in the scene; false when the scene has none.</summary>
    public bool RunOnClass(string className, string handler)
    {
        var found = Scene.Instances.Where(i => i.ClassName == className).ToList();
        foreach (var instance in found)
        {
            Scene.Run(new HandlerRef(instance.Id, handler));
        }

        return found.Count > 0;
    }
}
