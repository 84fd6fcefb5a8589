using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Tests.Support;

/// <summary>A fresh game process with a fake scene: behaviours are bound to fake objects by name
/// (one object per name, shared by every instance, as in a scene), delayed calls wait for
/// <see cref="Advance"/>, and everything done is written to <see cref="Journal"/>.</summary>
public sealed class Harness
{
    private readonly Dictionary<string, FakeSceneObject> objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FakeUiRect> rects = new(StringComparer.Ordinal);
    private readonly DelayQueue<(Behaviour Instance, string Handler)> delayed = new();
    private int instanceCount;

    public Harness(string sceneName = SceneNames.Main)
    {
        SceneName = sceneName;
        Record = GameRecord.StartProcess();
        Store = new MemoryStore(Journal);
        Log = new FakeLog(Journal);
        Scenes = new FakeScenes(Journal);
        Links = new FakeLinks(Journal);
        App = new FakeApp(Journal);
        Banner = new FakeBanner(Journal);
        Video = new FakeVideo(Journal);
        Services = new GameServices(Store, Log, Scenes, Links, Input, App, Banner, Video, Settings);
    }

    public string SceneName { get; }

    public Journal Journal { get; } = new();

    public GameRecord Record { get; }

    public MemoryStore Store { get; }

    public FakeLog Log { get; }

    public FakeScenes Scenes { get; }

    public FakeLinks Links { get; }

    public FakeInput Input { get; } = new();

    public FakeApp App { get; }

    public FakeBanner Banner { get; }

    public FakeVideo Video { get; }

    public FakeSettings Settings { get; } = new();

    public GameServices Services { get; }

    public double Now => delayed.Now;

    public Dictionary<Behaviour, FakeSounds> Sounds { get; } = [];

    /// <summary>A new instance of <typeparamref name="T"/> with the named fields bound to the scene's
    /// objects of the same names; every other scene field stays unbound and fails when used.</summary>
    public T Bind<T>(params string[] fields)
        where T : Behaviour, new() => Bind<T>(fields.ToDictionary(f => f, f => f));

    /// <summary>Like <see cref="Bind{T}(string[])"/>, with every scene field of the class bound.</summary>
    public T BindAll<T>()
        where T : Behaviour, new() => Bind<T>(BehaviourBinder.SceneFields(typeof(T)).Keys.ToArray());

    /// <summary>A new instance whose field (key) is bound to the scene object (value).</summary>
    public T Bind<T>(IReadOnlyDictionary<string, string> fieldToObject)
        where T : Behaviour, new()
    {
        var behaviour = new T();
        var id = $"{typeof(T).Name}#{++instanceCount}";
        var fieldTypes = BehaviourBinder.SceneFields(typeof(T));
        var bound = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (field, objectName) in fieldToObject)
        {
            bound[field] = fieldTypes[field] == typeof(IUiRect) ? Rect(objectName) : Object(objectName);
        }

        var sounds = new FakeSounds(id, Journal);
        Sounds[behaviour] = sounds;
        var context = new BehaviourContext(Services, sounds, (handler, seconds) => delayed.Post(seconds, (behaviour, handler)), id, SceneName);
        BehaviourBinder.Bind(behaviour, context, bound);
        return behaviour;
    }

    public FakeSceneObject Object(string name)
    {
        if (!objects.TryGetValue(name, out var found))
        {
            found = new FakeSceneObject(name, Journal);
            objects[name] = found;
        }

        return found;
    }

    public FakeUiRect Rect(string name)
    {
        if (!rects.TryGetValue(name, out var found))
        {
            found = new FakeUiRect(name, Journal);
            rects[name] = found;
        }

        return found;
    }

    /// <summary>Delayed calls not run yet, as "handler@time".</summary>
    public IEnumerable<string> Pending => delayed.Waiting.Select(d => $"{d.Work.Handler}@{d.Due:0.###}");

    /// <summary>Moves game time on, running every delayed call that falls due, in time order.</summary>
    public void Advance(double seconds) =>
        delayed.Advance(seconds, due => BehaviourBinder.Handlers(due.Instance.GetType())[due.Handler].Invoke(due.Instance, null));

    /// <summary>Runs the scene-start hook of a behaviour, as the runtime does when its scene starts.</summary>
    public void Start(Behaviour behaviour) => behaviour.OnSceneStart();

    /// <summary>Runs one frame of a behaviour's per-frame hook.</summary>
    public void Frame(Behaviour behaviour) => behaviour.OnFrame();
}
