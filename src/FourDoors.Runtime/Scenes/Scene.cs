using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Scenes;

/// <summary>A loaded scene: its objects in draw order, its behaviour instances, its clips and its
/// delayed calls. Time moves only through <see cref="Advance"/>.</summary>
public sealed class Scene
{
    private static readonly float[] NoMove = [0, 0];
    private static readonly float[] One = [1];
    private static readonly float[] Zero = [0];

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

    /// <summary>Where every visible object sits now, in draw order.</summary>
    public IReadOnlyList<Placement> Layout()
    {
        var placed = new List<Placement>();
        foreach (var root in Roots)
        {
            Place(root, new Transform(1, 0, 0), 1, placed);
        }

        return placed;
    }

    /// <summary>The topmost visible object under a design point that takes taps, or null.</summary>
    public SceneNode? HitTest(float x, float y)
    {
        var placed = Layout();
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (placed[i].Node.TakesTaps && placed[i].Bounds.Contains(x, y))
            {
                return placed[i].Node;
            }
        }

        return null;
    }

    /// <summary>Taps a design point: a button runs its handlers in order; anything else that takes
    /// taps swallows it. Returns the object that took the tap.</summary>
    public SceneNode? Tap(float x, float y)
    {
        var hit = HitTest(x, y);
        if (hit is not null)
        {
            foreach (var handler in hit.Buttons)
            {
                Run(handler);
            }
        }

        return hit;
    }

    /// <summary>The pictures to draw this frame, in order.</summary>
    public IReadOnlyList<DrawCommand> DrawList()
    {
        var commands = new List<DrawCommand>();
        foreach (var p in Layout())
        {
            if (p.Node.CurrentArt.Count > 0)
            {
                commands.Add(new DrawCommand(p.Node.CurrentArt, p.Bounds, p.Rotation, p.Opacity, null));
            }

            if (p.Node.Strip is { } strip)
            {
                AddStripCells(p, strip, commands);
            }
        }

        return commands;
    }

    internal void OnShownChanged(SceneNode node) =>
        UpdateVisibility(node, node.Parent?.IsVisible ?? true, starting: false);

    private static void AddStripCells(Placement p, Strip strip, List<DrawCommand> commands)
    {
        var area = strip.Visible(p.Node.X, p.Node.Y);
        var kx = p.Bounds.Width / strip.WindowWidth;
        var ky = p.Bounds.Height / strip.WindowHeight;
        foreach (var cell in strip.Cells)
        {
            var cellRect = new DesignRect(cell.X, cell.Y, cell.Width, cell.Height);
            if (cellRect.Intersect(area) is { Width: > 0, Height: > 0 })
            {
                var dest = new DesignRect(
                    p.Bounds.X + ((cell.X - area.X) * kx),
                    p.Bounds.Y + ((cell.Y - area.Y) * ky),
                    cell.Width * kx,
                    cell.Height * ky);
                commands.Add(new DrawCommand(cell.Art, dest, 0, p.Opacity, p.Bounds));
            }
        }
    }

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

    private static void StartClip(SceneNode node)
    {
        node.CurrentArt = node.Art;
        if (node.Clip is null)
        {
            return;
        }

        node.ClipTime = 0;
        node.CuesFired = 0;
        node.ClipPlaying = true;
    }

    private void AdvanceClip(SceneNode node, double seconds)
    {
        var clip = node.Clip!;
        node.ClipTime += seconds;
        while (true)
        {
            FireCues(node, Math.Min(node.ClipTime, clip.Length));
            if (!node.ClipPlaying || node.ClipTime < clip.Length)
            {
                return;
            }

            switch (clip.End)
            {
                case ClipEnd.Hide:
                    node.ClipTime = clip.Length;
                    node.ClipPlaying = false;
                    node.Hide();
                    return;
                case ClipEnd.Hold:
                    node.ClipTime = clip.Length;
                    node.ClipPlaying = false;
                    return;
                default:
                    node.ClipTime = clip.Length > 0 ? node.ClipTime - clip.Length : 0;
                    node.CuesFired = 0;
                    node.CurrentArt = node.Art;
                    if (clip.Length <= 0)
                    {
                        return;
                    }

                    break;
            }
        }
    }

    private void FireCues(SceneNode node, double upTo)
    {
        var cues = node.Clip!.Cues;
        while (node.ClipPlaying && node.CuesFired < cues.Count && cues[node.CuesFired].Time <= upTo)
        {
            var cue = cues[node.CuesFired++];
            switch (cue)
            {
                case ShowCue show:
                    Get(show.Target).Show();
                    break;
                case HideCue hide:
                    Get(hide.Target).Hide();
                    break;
                case SoundCue sound:
                    SoundPlayed?.Invoke(sound.Recipe);
                    break;
                case FrameCue frame:
                    node.CurrentArt = frame.Art;
                    break;
                case EventCue call:
                    Run(call.Handler);
                    break;
            }
        }
    }

    private void Place(SceneNode node, Transform parent, float parentOpacity, List<Placement> placed)
    {
        if (!node.IsVisible)
        {
            return;
        }

        var r = node.Rect;
        float dx = 0, dy = 0, k = 1, rotation = 0, opacity = 1;
        if (node.Clip is { } clip)
        {
            var t = node.ClipTime;
            var move = clip.Sample(clip.Move, t, NoMove);
            (dx, dy) = (move[0], move[1]);
            k = clip.Sample(clip.Scale, t, One)[0];
            rotation = clip.Sample(clip.Rotate, t, Zero)[0];
            opacity = clip.Sample(clip.Opacity, t, One)[0];
        }

        // The object's own space: scaled by k about its centre, moved by the clip, inside the parent's space.
        var ox = (k * (r.X - r.CenterX)) + r.CenterX + dx;
        var oy = (k * (r.Y - r.CenterY)) + r.CenterY + dy;
        var own = new Transform(parent.Scale * k, parent.X + (parent.Scale * ox), parent.Y + (parent.Scale * oy));
        var alpha = parentOpacity * Math.Clamp(opacity, 0, 1);
        placed.Add(new Placement(node, new DesignRect(own.X, own.Y, r.Width * own.Scale, r.Height * own.Scale), rotation, alpha));
        foreach (var child in node.Children)
        {
            Place(child, own, alpha, placed);
        }
    }

    private readonly record struct Transform(float Scale, float X, float Y);

}
