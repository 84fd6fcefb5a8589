/*
 * Gives scene files handlers to name, each adding its instance id to one static list, so a test
 * can check order across instances; TestContent empties the list for each new content folder.
 */
using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Tests.Support;

/// <summary>A behaviour for runtime tests: its handlers write what happened to a shared list.</summary>
public sealed class Probe : Behaviour
{
    public static List<string> Calls { get; } = [];

    public ISceneObject Target = null!;

    public void Hit() => Calls.Add($"{Context.InstanceId}.Hit");

    public void Second() => Calls.Add($"{Context.InstanceId}.Second");

    public void ShowTarget() => Target.Show();

    public void HideTarget() => Target.Hide();

    /// <summary>
    /// Hit is called by name, so its entry appears only once half a second of game time has run.
    /// </summary>
    public void Later() => Invoke(nameof(Hit), 0.5);

    public void Leave() => Services.Scenes.Load("Other");

    public void Beep() => Sounds.Play(0);

    protected override void OnSceneStart() => Calls.Add($"{Context.InstanceId}.start");
}
