using FourDoors.Game.Platform;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Files;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Loading;

/// <summary>Loads a scene by name from the content folder and binds its behaviour instances: every
/// class, field, handler, object, picture and sound named is resolved once, here; anything that does
/// not resolve is a load error naming its file and object, and so is a bound handler that can reach
/// a field its instance leaves unbound.</summary>
public sealed class SceneBuilder(ContentFolder content, SoundRecipes sounds, IReadOnlyDictionary<string, Type> classes)
{
    /// <summary>Reads, checks and binds the scene. Throws <see cref="ContentLoadException"/> listing
    /// every problem when there is any.</summary>
    public Scene Build(string sceneName, GameServices services, ISoundOutput output)
    {
        var problems = new List<ContentProblem>();
        var scene = Read(sceneName, problems, services, output);
        if (problems.Count > 0 || scene is null)
        {
            throw new ContentLoadException(problems, sceneName);
        }

        return scene;
    }

    /// <summary>Every problem of the scene, without throwing.</summary>
    public IReadOnlyList<ContentProblem> Check(string sceneName, GameServices services)
    {
        var problems = new List<ContentProblem>();
        Read(sceneName, problems, services, new SilentOutput());
        return problems;
    }

    /// <summary>Every problem of every scene of the content folder, each scene read and bound the
    /// way the game will (without starting it).</summary>
    public IReadOnlyList<ContentProblem> CheckAll()
    {
        if (!Directory.Exists(content.ScenesDir) || !content.SceneNames().Any())
        {
            return [new ContentProblem(content.ScenesDir, 0, "folder", "holds no scene files")];
        }

        var services = OfflinePlatform.Services().With(new NoScenes());
        // Scenes are read and bound side by side (nothing is started), problems kept in scene order.
        return [.. content.SceneNames().AsParallel().AsOrdered().SelectMany(scene => Check(scene, services))];
    }

    private Scene? Read(string sceneName, List<ContentProblem> problems, GameServices services, ISoundOutput output)
    {
        var mainFile = content.SceneFile(sceneName);
        if ((File.Exists(mainFile) ? SpecialFile.Refusal(mainFile) : "no such scene") is { } missing)
        {
            problems.Add(new ContentProblem(Path.GetRelativePath(content.Root, mainFile), 0, sceneName, missing));
            return null;
        }

        var reader = new SceneFileReader(content, problems);
        reader.ReadScene(mainFile);
        // A file that could not be read as YAML has already said so; its scene line is unknown.
        if (reader.SceneName != sceneName && !problems.Any(p => p.Subject == "yaml"))
        {
            problems.Add(new ContentProblem(Path.GetRelativePath(content.Root, mainFile), 1, sceneName, $"must start with 'scene: {sceneName}'"));
        }

        // The reader has already left out a second object of a name, reporting both places.
        var scene = new Scene(sceneName, reader.Roots);

        var bindings = new List<(SceneInstance Instance, BehaviourContext Context, Dictionary<string, object> Fields)>();
        var contract = new List<BoundInstance>();
        foreach (var source in reader.Instances)
        {
            if (Instantiate(source, scene, services, output, problems) is { } made)
            {
                bindings.Add(made);
                // A binding that failed is a problem of its own already; the contract holds the rest.
                contract.Add(new BoundInstance(source, made.Instance.Behaviour, source.Fields.Select(f => f.Field).ToHashSet(StringComparer.Ordinal)));
            }
        }

        CheckReferences(reader.References, scene, problems);
        FieldContract.Check(reader.References, contract, problems);
        StripStopsCheck.Check(contract, scene, problems);
        if (problems.Count > 0)
        {
            return null;
        }

        foreach (var (instance, context, fields) in bindings)
        {
            BehaviourBinder.Bind(instance.Behaviour, context, fields);
        }

        SetFieldsReached(scene, reader.References, bindings.ToDictionary(b => b.Instance.Id, b => b.Fields, StringComparer.Ordinal));
        return scene;
    }

    /// <summary>Tells the scene which of its objects each handler named in its files can reach, for
    /// the window to make those pictures ahead of a tap.</summary>
    private static void SetFieldsReached(Scene scene, IEnumerable<Reference> references, Dictionary<string, Dictionary<string, object>> fieldsById)
    {
        foreach (var handler in references.Where(r => r.Kind == ReferenceKind.Handler).Select(r => HandlerRef.Parse(r.Name)).Distinct())
        {
            var instance = scene.Instance(handler.Instance)!;
            var fields = fieldsById[handler.Instance];
            var reached = HandlerReach.Of(instance.Behaviour.GetType(), instance.Method(handler.Handler)).Fields.Keys
                .Select(field => fields.GetValueOrDefault(field))
                .OfType<SceneNode>();
            scene.SetFieldsReached(handler, [.. reached]);
        }
    }

    private (SceneInstance Instance, BehaviourContext Context, Dictionary<string, object> Fields)? Instantiate(
        InstanceSource source, Scene scene, GameServices services, ISoundOutput output, List<ContentProblem> problems)
    {
        void Problem(string message) => problems.Add(new ContentProblem(source.File, source.Line, source.Id, message));

        if (!classes.TryGetValue(source.ClassName, out var type))
        {
            Problem($"unknown class '{source.ClassName}'");
            return null;
        }

        if (scene.Instance(source.Id) is not null)
        {
            Problem("two instances have this id");
            return null;
        }

        var declared = BehaviourBinder.SceneFields(type);
        var fields = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (field, objectName) in source.Fields)
        {
            if (!declared.TryGetValue(field, out var fieldType))
            {
                Problem($"{source.ClassName} has no field '{field}'");
            }
            else if (scene.Find(objectName) is not { } node)
            {
                Problem($"field '{field}' names unknown object '{objectName}'");
            }
            else if (fieldType == typeof(IUiRect) && node.Strip is null)
            {
                Problem($"field '{field}' needs a strip, and object '{objectName}' has none");
            }
            else
            {
                fields[field] = node;
            }
        }

        foreach (var sound in source.Sounds.Where(s => !sounds.Contains(s)))
        {
            Problem($"unknown sound '{sound}'");
        }

        var behaviour = (Behaviour)Activator.CreateInstance(type)!;
        var instance = new SceneInstance(source.Id, behaviour, BehaviourBinder.Handlers(type));
        scene.AddInstance(instance);
        var bank = new SoundBank(source.Sounds, output, source.Id);
        var context = new BehaviourContext(services, bank, (handler, seconds) => scene.Schedule(instance, handler, seconds), source.Id, scene.Name);
        return (instance, context, fields);
    }

    private void CheckReferences(IEnumerable<Reference> references, Scene scene, List<ContentProblem> problems)
    {
        foreach (var reference in references)
        {
            var message = reference.Kind switch
            {
                ReferenceKind.Object when scene.Find(reference.Name) is null => $"names unknown object '{reference.Name}'",
                ReferenceKind.Sound when !sounds.Contains(reference.Name) => $"names unknown sound '{reference.Name}'",
                ReferenceKind.Art when content.ArtFile(reference.Name) is not { } path || !File.Exists(path) => $"art '{reference.Name}' does not exist",
                ReferenceKind.Handler => HandlerProblem(HandlerRef.Parse(reference.Name), scene),
                _ => null,
            };
            if (message is not null)
            {
                problems.Add(new ContentProblem(reference.File, reference.Line, reference.Subject, message));
            }
        }
    }

    private static string? HandlerProblem(HandlerRef handler, Scene scene) => scene.Instance(handler.Instance) switch
    {
        null => $"names unknown instance '{handler.Instance}' in '{handler}'",
        { } instance when !instance.HasHandler(handler.Handler) => $"{instance.ClassName} has no handler '{handler.Handler}'",
        _ => null,
    };

    private sealed class NoScenes : ISceneLoader
    {
        public void Load(string sceneName)
        {
        }
    }

    private sealed class SilentOutput : ISoundOutput
    {
        public void Play(string recipe)
        {
        }
    }
}
