/*
 * Plays clips on state kept in each node: ClipTime, CuesFired, CurrentArt and ClipPlaying.
 * UpdateVisibility calls StartClip to rewind it; Advance then calls AdvanceClip on playing nodes,
 * which fires due cues through FireCues and applies the end rule. Cues can show, hide or run
 * handlers, so this state may change in mid-step.
 */
namespace FourDoors.Runtime.Scenes;

/// <summary>The scene's clips: each starts when its object becomes visible, moves on with game time,
/// fires its cues in order, and ends by its rule (hide, hold or loop).</summary>
public sealed partial class Scene
{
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
            // Capped at the length, so a cue timed beyond it never fires.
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
                    // Keeps the overshoot so a long step plays each pass: with length 2, time 5
                    // becomes 3, then 1, with due cues fired before each wrap.
                    node.ClipTime = clip.Length > 0 ? node.ClipTime - clip.Length : 0;
                    node.CuesFired = 0;
                    node.CurrentArt = node.Art;
                    // A zero-length loop would spin here forever, so it gets one pass per call.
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
        // Cues must be sorted by time, since the first one not yet due stops the scan.
        while (node.ClipPlaying && node.CuesFired < cues.Count && cues[node.CuesFired].Time <= upTo)
        {
            // Counted before it runs, so a cue that restarts this clip leaves CuesFired at 0.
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
}
