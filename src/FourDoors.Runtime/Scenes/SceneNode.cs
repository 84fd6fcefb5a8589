using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Scenes;

/// <summary>An object of a loaded scene: its place, art, buttons, clip and strip as the scene file
/// gives them, and its live state (shown flag, clip time, strip position).</summary>
public sealed class SceneNode : ISceneObject, IUiRect
{
    private readonly List<SceneNode> children = [];
    private Scene? scene;
    private int stripX;
    private int stripY;

    public SceneNode(string name, DesignRect rect, IReadOnlyList<string> art, bool shownAtStart, bool blocks)
    {
        Name = name;
        Rect = rect;
        Art = art;
        CurrentArt = art;
        IsShown = shownAtStart;
        Blocks = blocks;
    }

    public string Name { get; }

    /// <summary>The scene file this object was written in, for messages.</summary>
    public string SourceFile { get; init; } = "";

    /// <summary>The line of the scene file where the object begins (0 when not read from a file).</summary>
    public int SourceLine { get; init; }

    /// <summary>Place and size relative to the parent's top-left.</summary>
    public DesignRect Rect { get; }

    public IReadOnlyList<string> Art { get; }

    /// <summary>The art drawn now: the object's art, or the latest frame its clip swapped in.</summary>
    public IReadOnlyList<string> CurrentArt { get; internal set; }

    public bool Blocks { get; }

    public IReadOnlyList<HandlerRef> Buttons { get; init; } = [];

    public string? ShowSound { get; init; }

    public Clip? Clip { get; init; }

    public Strip? Strip { get; init; }

    public SceneNode? Parent { get; private set; }

    public IReadOnlyList<SceneNode> Children => children;

    public bool IsShown { get; private set; }

    /// <summary>Shown, with every ancestor shown.</summary>
    public bool IsVisible { get; internal set; }

    public bool TakesTaps => Buttons.Count > 0 || Blocks;

    /// <summary>Seconds since the clip started, while it plays or holds.</summary>
    public double ClipTime { get; internal set; }

    public bool ClipPlaying { get; internal set; }

    /// <summary>How many cues of the current lap have fired.</summary>
    internal int CuesFired { get; set; }

    public int X => stripX;

    public int Y => stripY;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void MoveTo(int x, int y)
    {
        if (Strip is null)
        {
            throw new InvalidOperationException($"object '{Name}' is not a strip");
        }

        stripX = x;
        stripY = y;
    }

    /// <summary>Takes the shown flag and strip position of <paramref name="old"/>, the same object in
    /// an earlier build of the scene, without the scene hearing of it: the caller starts its
    /// visibility over afterwards.</summary>
    internal void TakeViewOf(SceneNode old)
    {
        IsShown = old.IsShown;
        if (Strip is not null && old.Strip is not null)
        {
            stripX = old.stripX;
            stripY = old.stripY;
        }
    }

    internal void AddChild(SceneNode child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void AttachTo(Scene owner)
    {
        scene = owner;
        if (Strip is not null)
        {
            stripX = Strip.StartX;
            stripY = Strip.StartY;
        }
    }

    private void SetShown(bool shown)
    {
        if (IsShown == shown)
        {
            return;
        }

        IsShown = shown;
        scene?.OnShownChanged(this);
    }

    public override string ToString() => Name;
}
