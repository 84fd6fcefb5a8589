using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Audio;

/// <summary>One behaviour instance's ordered clip list, as its scene file names it.</summary>
public sealed class SoundBank(IReadOnlyList<string> clips, ISoundOutput output, string owner) : ISoundBank
{
    public int Count => clips.Count;

    public void Play(int index)
    {
        if (index < 0 || index >= clips.Count)
        {
            throw new InvalidOperationException($"'{owner}' has no sound clip {index} (it has {clips.Count})");
        }

        output.Play(clips[index]);
    }
}
