using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace FourDoors.Runtime.Loading;

/// <summary>Passes a content file's YAML events on, and stops the read with a problem at the line
/// where lists and mappings open more than <see cref="MaxDepth"/> deep: the reading that follows
/// recurses once a level, and a file thousands deep would overflow the stack and end the game
/// instead of being named.</summary>
internal sealed class NestingLimit(IParser inner) : IParser
{
    /// <summary>Far beyond any real scene (the deepest runs about ten levels), far below what the
    /// stack holds.</summary>
    public const int MaxDepth = 200;

    private int depth;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext())
        {
            return false;
        }

        switch (inner.Current)
        {
            case MappingStart or SequenceStart when ++depth > MaxDepth:
                throw new YamlException(inner.Current.Start, inner.Current.End, $"lists and mappings nest more than {MaxDepth} deep here");
            case MappingEnd or SequenceEnd:
                depth--;
                break;
        }

        return true;
    }
}
