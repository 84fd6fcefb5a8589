/*
 * Walks a scene's main file and its includes depth first, gathering objects, instances and
 * references into one result. ReadScene loads a file through ParsedSceneFiles, ReadFile acts on
 * its top-level keys, and Include calls ReadScene again for each listed file. One YamlValues is
 * shared with the object and instance readers, so whatever they note carries the file being read
 * at that moment. Names are not resolved here: SceneBuilder checks them after ReadScene returns.
 */
using FourDoors.Runtime.Scenes;
using YamlDotNet.RepresentationModel;
using static FourDoors.Runtime.Loading.YamlValues;

namespace FourDoors.Runtime.Loading;

/// <summary>Reads the YAML of one scene (its main file and the files it includes) into objects and
/// instance descriptions, noting every problem with its file and line instead of stopping.</summary>
internal sealed class SceneFileReader
{
    private readonly ContentFolder content;
    private readonly YamlValues values;
    private readonly ObjectReader objects;
    private readonly InstanceReader instances;
    /// <summary>
    /// Full paths of the files already begun. A path is added before its file is read, so files
    /// that include each other do not loop.
    /// </summary>
    private readonly HashSet<string> visited = new(StringComparer.Ordinal);

    public SceneFileReader(ContentFolder content, List<ContentProblem> problems)
    {
        this.content = content;
        values = new YamlValues(problems);
        objects = new ObjectReader(values);
        instances = new InstanceReader(values);
    }

    /// <summary>
    /// Follows reading order: an 'include' key above 'objects' puts the included file's objects
    /// first, and below it puts them last.
    /// </summary>
    public List<SceneNode> Roots { get; } = [];

    public List<InstanceSource> Instances { get; } = [];

    /// <summary>Every "instance.Handler", object, picture and sound the scene names, to check once all are read.</summary>
    public List<Reference> References => values.References;

    /// <summary>
    /// The last 'scene' key read wins, whichever file it stands in.
    /// </summary>
    public string? SceneName { get; private set; }

    public void ReadScene(string path)
    {
        var full = Path.GetFullPath(path);
        if (!visited.Add(full))
        {
            return;
        }

        // Restored in the finally block, so problems found after an include are again reported
        // against the including file.
        var previous = values.File;
        values.File = Path.GetRelativePath(content.Root, full);
        try
        {
            if (ParsedSceneFiles.Load(full, values) is { } root)
            {
                ReadFile(root, Path.GetDirectoryName(full)!);
            }
        }
        finally
        {
            values.File = previous;
        }
    }

    private void Include(YamlNode item, string dir)
    {
        // A relative path starts from the folder of the including file, not from the content root.
        var path = Path.Combine(dir, Scalar(item) ?? "");
        if (File.Exists(path))
        {
            ReadScene(path);
        }
        else
        {
            values.Problem(Line(item), "include", $"file '{Path.GetRelativePath(content.Root, path)}' does not exist");
        }
    }

    private void ReadFile(YamlMappingNode root, string dir)
    {
        foreach (var (keyNode, value) in root.Children)
        {
            switch (Scalar(keyNode))
            {
                case "scene":
                    SceneName = Scalar(value);
                    break;
                case "include":
                    foreach (var item in values.Sequence(value, "include"))
                    {
                        Include(item, dir);
                    }

                    break;
                case "templates":
                    // Anchored pieces for merge keys (<<: *name); read only where they are merged.
                    break;
                case "objects":
                    Roots.AddRange(objects.ReadList(value, "objects"));
                    break;
                case "instances":
                    // Read gives null for an entry it has already reported, and OfType drops
                    // those.
                    Instances.AddRange(values.Sequence(value, "instances").Select(instances.Read).OfType<InstanceSource>());
                    break;
                default:
                    values.Problem(Line(keyNode), "file", $"unknown key '{Scalar(keyNode) ?? keyNode.ToString()}'");
                    break;
            }
        }
    }
}
