/*
 * Reads the whole script before playing any of it, then runs its commands one by one and stops at
 * the first that fails. Execute picks the action for a verb; it and its helpers return null for
 * success or the reason for a failure, which Run ties to the script line. Object names are looked
 * up in the scene that is current when the command runs. Game time moves only through the host's
 * frames, so a tap or key is followed by one frame before the next command looks at the result.
 */
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Scripting;

/// <summary>Plays a text script against the real game: taps go through the real hit test, time
/// moves in exact frames, and each expectation is checked against the scene, the log and the save
/// file on disk.</summary>
public sealed class ScriptRunner(GameRuntime runtime, IScriptHost host, RecordingLog log, Func<string, int> savedValue)
{
    public const double FrameSeconds = 1.0 / 60;
    /// <summary>
    /// Counted in game time, about 1800 frames, not in seconds on a clock.
    /// </summary>
    public const double IdleLimitSeconds = 30;

    /// <summary>
    /// Index of the first log line the next expect-log may look at. Run does not reset it, so a
    /// second script on the same runner carries on from there.
    /// </summary>
    private int logMark;

    public ScriptResult Run(string script)
    {
        var commands = ScriptCommand.Parse(script, out var error);
        if (error is not null)
        {
            return error;
        }

        foreach (var command in commands)
        {
            // A saved value is read through savedValue and needs neither the scene nor another
            // frame, so it can still be checked after quitting.
            if (host.QuitRequested && command.Verb != "expect-store")
            {
                return ScriptResult.Fail(command.Line, "the game has quit; only expect-store may follow");
            }

            string? failure;
            try
            {
                // Faulting handlers, unknown objects and a headless screenshot arrive as
                // exceptions and become a failure of this line; exception types not listed below
                // leave Run.
                failure = Execute(command);
            }
            catch (Exception e) when (e is HandlerFaultException or InvalidOperationException or KeyNotFoundException or NotSupportedException)
            {
                failure = e.Message;
            }

            if (failure is not null)
            {
                return ScriptResult.Fail(command.Line, failure);
            }
        }

        return ScriptResult.Pass;
    }

    private string? Execute(ScriptCommand command)
    {
        switch (command.Verb)
        {
            case "press":
                return Press(command.Args[0], command.Args.Count > 1 ? command.Args[1] : null);
            case "tap":
                return TapObject(command.Args[0]);
            case "tap-at":
                // Taps the bare point, without the visibility and cover checks that tap and press
                // make first.
                runtime.Tap((float)command.Number(0), (float)command.Number(1));
                host.Frame(FrameSeconds);
                return null;
            case "key":
                if (!host.Key(command.Args[0]))
                {
                    return $"unknown key '{command.Args[0]}'";
                }

                host.Frame(FrameSeconds);
                return null;
            case "wait":
                Wait(command.Number(0));
                return null;
            case "wait-idle":
                return WaitIdle();
            case "expect-visible":
                return Object(command.Args[0]) is { } shown && !shown.IsVisible ? $"'{shown.Name}' is hidden{HiddenBy(shown)}" : null;
            case "expect-hidden":
                // An unknown name throws in Object, so a misspelt object fails here instead of
                // passing as hidden.
                return Object(command.Args[0]) is { IsVisible: true } visible ? $"'{visible.Name}' is visible" : null;
            case "expect-scene":
                return runtime.Scene.Name == command.Args[0] ? null : $"the scene is '{runtime.Scene.Name}', not '{command.Args[0]}'";
            case "expect-log":
                return ExpectLog(command.Text);
            case "expect-store":
                var expected = (int)command.Number(1);
                var actual = savedValue(command.Args[0]);
                return actual == expected ? null : $"the save file holds {command.Args[0]} = {actual}, not {expected}";
            // Only screenshot gets here, as Parse rejects unknown verbs. A verb added to the
            // parser's table needs its own case above, or it would take a screenshot.
            default:
                host.Screenshot(command.Args[0]);
                return null;
        }
    }

    /// <summary>
    /// Narrows the candidates step by step (runs the handler, visible, within, reachable) so that
    /// the message names the step that left none. Exactly one must remain.
    /// </summary>
    private string? Press(string handler, string? within)
    {
        var scene = runtime.Scene;
        var buttons = scene.DrawOrder.Where(n => n.Buttons.Any(b => b.Handler == handler)).ToList();
        if (buttons.Count == 0)
        {
            return $"no button in scene '{scene.Name}' runs {handler}";
        }

        var visible = buttons.Where(b => b.IsVisible).ToList();
        if (visible.Count == 0)
        {
            return $"no visible button runs {handler} (hidden: {Names(buttons)})";
        }

        if (within is not null)
        {
            visible = visible.Where(b => b.Name == within || Ancestors(b).Any(a => a.Name == within)).ToList();
        }

        var reachable = visible.Where(runtime.Scene.IsReachable).ToList();

        if (reachable.Count == 0)
        {
            var covered = visible.Select(b => $"'{b.Name}' is covered by {Describe(runtime.Scene.HitAtCentre(b))}");
            return within is null
                ? $"no reachable button runs {handler}: {string.Join("; ", covered)}"
                : $"no reachable button runs {handler} within '{within}': {string.Join("; ", covered)}";
        }

        if (reachable.Count > 1)
        {
            return $"several buttons run {handler}: {Names(reachable)}; say which with: press {handler} WITHIN";
        }

        return TapCentre(reachable[0]);
    }

    private string? TapObject(string name)
    {
        var node = Object(name)!;
        if (!node.IsVisible)
        {
            return $"'{name}' is hidden{HiddenBy(node)}";
        }

        var hit = runtime.Scene.HitAtCentre(node);
        // A hit on a descendant counts as a hit on the object, so a panel whose centre lies under
        // its own button can be tapped; the tap then lands on that button.
        if (hit != node && (hit is null || !Ancestors(hit).Contains(node)))
        {
            return $"'{name}' is covered by {Describe(hit)}";
        }

        return TapCentre(node);
    }

    private string? TapCentre(SceneNode node)
    {
        var bounds = runtime.Scene.BoundsOf(node);
        runtime.Tap(bounds.CenterX, bounds.CenterY);
        host.Frame(FrameSeconds);
        return null;
    }

    private void Wait(double seconds)
    {
        var left = seconds;
        // The last frame is cut to fit: 0.04 s plays as two frames of 1/60 s and one of about
        // 0.0067 s. The small threshold keeps rounding left over from the subtractions from adding
        // a frame.
        while (left > 1e-9 && !host.QuitRequested)
        {
            var step = Math.Min(FrameSeconds, left);
            host.Frame(step);
            left -= step;
        }
    }

    /// <summary>
    /// Plays no frame when the game is already idle, and a quit ends the wait as a success.
    /// </summary>
    private string? WaitIdle()
    {
        var waited = 0.0;
        while (!runtime.IsIdle && !host.QuitRequested)
        {
            if (waited >= IdleLimitSeconds)
            {
                return $"still busy after {IdleLimitSeconds} s: {Busy()}";
            }

            host.Frame(FrameSeconds);
            waited += FrameSeconds;
        }

        return null;
    }

    private string? ExpectLog(string text)
    {
        var lines = log.Lines;
        for (var i = logMark; i < lines.Count; i++)
        {
            if (lines[i].Contains(text, StringComparison.Ordinal))
            {
                // Jumps to the end of the log, not just past the match: with A and B both logged,
                // expect-log A followed by expect-log B fails. Expect only one text per batch of
                // lines.
                logMark = lines.Count;
                return null;
            }
        }

        // Must be taken before the mark moves, or it would always be empty.
        var recent = lines.Skip(logMark).TakeLast(5).ToList();
        logMark = lines.Count;
        return recent.Count == 0
            ? $"nothing was logged since the last expect-log, expected '{text}'"
            : $"no line since the last expect-log contains '{text}' (last: {string.Join(" | ", recent)})";
    }

    private string Busy()
    {
        var scene = runtime.Scene;
        var clips = scene.DrawOrder.Where(n => n.ClipPlaying && n.Clip!.End != ClipEnd.Loop).Select(n => n.Name).ToList();
        return clips.Count > 0 ? $"clips playing: {string.Join(", ", clips)}" : "delayed calls pending";
    }

    /// <summary>
    /// Never returns null: a missing object throws, and Run turns that into the line's failure.
    /// </summary>
    private SceneNode? Object(string name) => runtime.Scene.Find(name)
        ?? throw new KeyNotFoundException($"scene '{runtime.Scene.Name}' has no object '{name}'");

    /// <summary>
    /// Walks from the nearest parent up to the root, leaving out the node itself; HiddenBy relies
    /// on this order.
    /// </summary>
    private static IEnumerable<SceneNode> Ancestors(SceneNode node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            yield return parent;
        }
    }

    /// <summary>
    /// Call only for a node that is not visible. If its own flag is on, some ancestor is hidden and
    /// Last picks the outermost one; if its own flag is off, nothing is added.
    /// </summary>
    private static string HiddenBy(SceneNode node) => node.IsShown
        ? $" (inside hidden '{Ancestors(node).Last(a => !a.IsShown).Name}')"
        : "";

    private static string Describe(SceneNode? node) => node is null ? "nothing (it lies outside the screen)" : $"'{node.Name}'";

    private static string Names(IEnumerable<SceneNode> nodes) => string.Join(", ", nodes.Select(n => n.Name));
}
