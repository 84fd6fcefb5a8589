using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Support;

/// <summary>A scene object that remembers whether it is shown and how often it was shown.</summary>
public sealed class FakeSceneObject(string name, Journal journal) : ISceneObject
{
    public string Name { get; } = name;

    public bool IsShown { get; set; }

    public int ShowCount { get; private set; }

    public void Show()
    {
        IsShown = true;
        ShowCount++;
        journal.Add($"show {Name}");
    }

    public void Hide()
    {
        IsShown = false;
        journal.Add($"hide {Name}");
    }
}
