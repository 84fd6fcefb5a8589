namespace FourDoors.Game.Rooms.Green;

/// <summary>The rule of the room's sequence puzzles: only the most recent taps count, so the last
/// letters entered must equal the answer exactly (case matters); fewer taps are never judged.</summary>
public static class TapSequence
{
    public static bool EndsWithAnswer(string taps, string answer) =>
        taps.Length >= answer.Length && string.CompareOrdinal(taps, taps.Length - answer.Length, answer, 0, answer.Length) == 0;
}
