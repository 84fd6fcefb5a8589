using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Scenes;

/// <summary>A loaded scene: its objects in draw order, its behaviour instances, its clips and its
/// delayed calls. Time moves only through <see cref="Advance"/>.</summary>
public sealed partial class Scene
{
    private readonly List<SceneNode> drawOrder = [];
    private readonly Dictionary<string, SceneNode> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneInstance> instances = new(StringComparer.Ordinal);
    private readonly List<SceneInstance> instanceOrder = [];
    private readonly DelayQueue<HandlerRef> delayed = new();

    public Scene(string name, IReadOnlyList<SceneNode> roots)
    {
        Name = name;
        Roots = roots;
        foreach (var root in roots)
        {
            Collect(root);
        }

        foreach (var node in drawOrder)
        {
            node.AttachTo(this);
        }

        foreach (var root in roots)
        {
            UpdateVisibility(root, parentVisible: true, starting: true);
        }
    }

    public string Name { get; }

    public IReadOnlyList<SceneNode> Roots { get; }

    /// <summary>Every object, parents before children, in file order: the draw order.</summary>
    public IReadOnlyList<SceneNode> DrawOrder => drawOrder;

    /// <summary>The behaviour instances in file order.</summary>
    public IReadOnlyList<SceneInstance> Instances => instanceOrder;

    public double Time => delayed.Now;

    /// <summary>Called when an object that has a <see cref="SceneNode.ShowSound"/> or a clip sound cue sounds.</summary>
    public Action<string>? SoundPlayed { get; set; }

    /// <summary>Called with each fault a handler throws; by default the fault is thrown on.</summary>
    public Action<HandlerFaultException>? HandlerFaulted { get; set; }

    public bool HasPendingCalls => delayed.HasWork;

    /// <summary>True while a clip that ends (not a loop) is playing.</summary>
    public bool HasRunningClips => drawOrder.Any(n => n.ClipPlaying && n.Clip!.End != ClipEnd.Loop);

    /// <summary>True while anything moves: a clip (loops too) plays or a call is pending.</summary>
    public bool IsAnimating => delayed.HasWork || drawOrder.Any(n => n.ClipPlaying);

    public SceneNode? Find(string name) => byName.GetValueOrDefault(name);

    public SceneNode Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"scene '{Name}' has no object '{name}'");

    public SceneInstance? Instance(string id) => instances.GetValueOrDefault(id);

    internal void AddInstance(SceneInstance instance)
    {
        instances.Add(instance.Id, instance);
        instanceOrder.Add(instance);
    }

    /// <summary>Runs a handler of one of the scene's instances.</summary>
    public void Run(HandlerRef handler)
    {
        var instance = Instance(handler.Instance)
            ?? throw new InvalidOperationException($"scene '{Name}' has no instance '{handler.Instance}'");
        try
        {
            instance.Run(handler.Handler);
        }
        catch (HandlerFaultException fault) when (HandlerFaulted is not null)
        {
            HandlerFaulted(fault);
        }
    }

    /// <summary>Schedules a handler of <paramref name="instance"/> after <paramref name="seconds"/> of game time.</summary>
    public void Schedule(SceneInstance instance, string handler, double seconds)
    {
        if (!instance.HasHandler(handler))
        {
            throw new InvalidOperationException($"{instance.ClassName} '{instance.Id}' has no handler '{handler}' to call later");
        }

        delayed.Post(seconds, new HandlerRef(instance.Id, handler));
    }

    /// <summary>Moves game time on: clips advance and fire their cues, then due delayed calls run.</summary>
    public void Advance(double seconds)
    {
        foreach (var node in drawOrder.Where(n => n.ClipPlaying).ToArray())
        {
            if (node.ClipPlaying)
            {
                AdvanceClip(node, seconds);
            }
        }

        delayed.Advance(seconds, Run);
    }

    /// <summary>Shows what <paramref name="old"/> (an earlier build of this scene, before its files
    /// changed) showed: each object of the same name takes its shown flag and strip position, and
    /// visibility starts over from them as at a scene start, so visible clips play from their start
    /// and no show sound plays. Objects new to the scene keep their own start.</summary>
    public void TakeViewsFrom(Scene old)
    {
        foreach (var node in drawOrder)
        {
            if (old.Find(node.Name) is { } was)
            {
                node.TakeViewOf(was);
            }
        }

        foreach (var root in Roots)
        {
            UpdateVisibility(root, parentVisible: true, starting: true);
        }
    }

    internal void OnShownChanged(SceneNode node) =>
        UpdateVisibility(node, node.Parent?.IsVisible ?? true, starting: false);

    private void Collect(SceneNode node)
    {
        if (!byName.TryAdd(node.Name, node))
        {
            throw new InvalidOperationException($"scene '{Name}' has two objects named '{node.Name}'");
        }

        drawOrder.Add(node);
        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }

    private void UpdateVisibility(SceneNode node, bool parentVisible, bool starting)
    {
        var visible = parentVisible && node.IsShown;
        if (visible != node.IsVisible || starting)
        {
            var wasVisible = node.IsVisible;
            node.IsVisible = visible;
            if (visible && (!wasVisible || starting))
            {
                StartClip(node);
                if (node.ShowSound is { } sound && !starting)
                {
                    SoundPlayed?.Invoke(sound);
                }
            }
            else if (!visible)
            {
                node.ClipPlaying = false;
            }
        }
        else
        {
            return;
        }

        foreach (var child in node.Children)
        {
            UpdateVisibility(child, visible, starting);
        }
    }
}
