/*
 * Records moves of a rectangle that starts at (0, 0): the properties hold the latest position,
 * while the journal keeps the whole sequence.
 */
using FourDoors.Game.Platform;

namespace FourDoors.Game.Tests.Support;

/// <summary>A strip that remembers where it was moved.</summary>
public sealed class FakeUiRect(string name, Journal journal) : IUiRect
{
    public string Name { get; } = name;

    public int X { get; private set; }

    public int Y { get; private set; }

    public (int X, int Y) Position => (X, Y);

    public void MoveTo(int x, int y)
    {
        X = x;
        Y = y;
        journal.Add($"move {Name} {x} {y}");
    }
}
