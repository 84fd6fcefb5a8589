using FourDoors.Game.State;

namespace FourDoors.Game.Platform;

/// <summary>Base of every behaviour the scenes attach to their objects. Public parameterless void
/// methods of a subclass are its handlers, bound by name from the scene files; public fields of
/// type <see cref="ISceneObject"/> or <see cref="IUiRect"/> are filled from the scene by name.</summary>
public abstract class Behaviour
{
    private BehaviourContext? context;

    /// <summary>The process-wide game record that every instance of every behaviour shares.</summary>
    protected static GameRecord Record => GameRecord.Process;

    protected BehaviourContext Context =>
        context ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene");

    protected GameServices Services => Context.Services;

    protected IProgressStore Store => Context.Services.Store;

    protected ISoundBank Sounds => Context.Sounds;

    protected void Log(string line) => Context.Services.Log.Log(line);

    /// <summary>Runs one of this instance's own handlers, by name, after a delay in game seconds.</summary>
    protected void Invoke(string handler, double seconds) => Context.Schedule(handler, seconds);

    /// <summary>Runs when the scene that holds this instance starts.</summary>
    protected internal virtual void OnSceneStart()
    {
    }

    /// <summary>Runs once every frame while the scene lives.</summary>
    protected internal virtual void OnFrame()
    {
    }

    internal void Attach(BehaviourContext attached) => context = attached;
}
