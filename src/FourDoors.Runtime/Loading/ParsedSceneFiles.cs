using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Each scene file parsed once per process, its merge keys resolved: the game reads every
/// scene when it starts and a scene again each time it is entered, and parsing was most of that.
/// A file is parsed again when its write time or length changes, so content reloaded while the game
/// runs is read fresh. The readers only look at the nodes, never change them, so one parsed tree
/// serves every read; its problems are kept with it and reported again on every read.</summary>
internal static class ParsedSceneFiles
{
    private static readonly ConcurrentDictionary<string, Parsed> Files = new(StringComparer.Ordinal);

    /// <summary>The file's top-level mapping, merge keys resolved; null when it has none. Its
    /// problems are added to <paramref name="values"/>, at the file it is reading now.</summary>
    public static YamlMappingNode? Load(string fullPath, YamlValues values)
    {
        var stamp = Stamp.Of(fullPath);
        if (!Files.TryGetValue(fullPath, out var parsed) || parsed.Stamp != stamp)
        {
            parsed = Parse(fullPath);
            // A file changed while it was being read is read again next time.
            if (parsed.Stamp == stamp && Stamp.Of(fullPath) == stamp)
            {
                Files[fullPath] = parsed;
            }
        }

        foreach (var problem in parsed.Problems)
        {
            values.Problem(problem.Line, problem.Subject, problem.Message);
        }

        return parsed.Root;
    }

    private static Parsed Parse(string fullPath)
    {
        var stamp = Stamp.Of(fullPath);
        var problems = new List<ContentProblem>();
        var values = new YamlValues(problems);
        var root = values.LoadMapping(fullPath, "a mapping with 'objects' and 'instances'");
        if (root is not null)
        {
            MergeKeys.Resolve(root, (node, message) => values.Problem(Line(node), "<<", message));
        }

        return new Parsed(stamp, root, problems);
    }

    private sealed record Parsed(Stamp Stamp, YamlMappingNode? Root, IReadOnlyList<ContentProblem> Problems);

    private readonly record struct Stamp(DateTime WrittenUtc, long Length)
    {
        public static Stamp Of(string path)
        {
            var info = new FileInfo(path);
            return info.Exists ? new Stamp(info.LastWriteTimeUtc, info.Length) : default;
        }
    }
}
