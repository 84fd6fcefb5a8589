namespace FourDoors.Runtime.Scenes;

/// <summary>What one tap can bring on screen: the objects the handlers of the reachable buttons can
/// show, read from the handlers' code at load, followed through the clips of those objects (their
/// show cues and the handlers their events call). The window makes these pictures ahead, so a room's
/// views come near when its door can be opened, not while it is shut.</summary>
public sealed partial class Scene
{
    private readonly Dictionary<HandlerRef, IReadOnlyList<SceneNode>> fieldsReached = [];
    private readonly Dictionary<HandlerRef, IReadOnlySet<SceneNode>> tapReach = [];

    /// <summary>Every object a tap on one of <paramref name="buttons"/> can show, hide or move, with
    /// what the clips of those objects show and call in turn; the surest first: the objects of a tap
    /// that can touch few (a door and its opening) come before those of one that may show any of many
    /// (an item slot, whose handler can open every close-up), and each tap's in draw order.</summary>
    public IReadOnlyList<SceneNode> ObjectsTapsCanTouch(IEnumerable<SceneNode> buttons)
    {
        var reaches = buttons.SelectMany(b => b.Buttons).Distinct().Select(TapReach).OrderBy(r => r.Count);
        var touched = new HashSet<SceneNode>();
        var ordered = new List<SceneNode>();
        foreach (var reach in reaches)
        {
            ordered.AddRange(drawOrder.Where(n => reach.Contains(n) && touched.Add(n)));
        }

        return ordered;
    }

    /// <summary>Sets the scene objects a handler's code can reach (through its instance's bound fields).</summary>
    internal void SetFieldsReached(HandlerRef handler, IReadOnlyList<SceneNode> objects) => fieldsReached[handler] = objects;

    private IReadOnlySet<SceneNode> TapReach(HandlerRef start)
    {
        if (tapReach.TryGetValue(start, out var known))
        {
            return known;
        }

        var touched = new HashSet<SceneNode>();
        var handlers = new HashSet<HandlerRef> { start };
        var pending = new Queue<HandlerRef>(handlers);
        void Touch(SceneNode node)
        {
            if (!touched.Add(node) || node.Clip is not { } clip)
            {
                return;
            }

            foreach (var cue in clip.Cues)
            {
                if (cue is ShowCue show && Find(show.Target) is { } target)
                {
                    Touch(target);
                }
                else if (cue is EventCue call && handlers.Add(call.Handler))
                {
                    pending.Enqueue(call.Handler);
                }
            }
        }

        while (pending.TryDequeue(out var handler))
        {
            foreach (var node in fieldsReached.GetValueOrDefault(handler, []))
            {
                Touch(node);
            }
        }

        tapReach[start] = touched;
        return touched;
    }
}
