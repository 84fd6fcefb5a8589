using System.Reflection;
using FourDoors.Game.Platform;
using FourDoors.Runtime.Scenes;

namespace FourDoors.Runtime.Loading;

/// <summary>One behaviour instance of a scene as it will be bound: where the scene declares it, its
/// class, and the fields it binds.</summary>
internal sealed record BoundInstance(InstanceSource Source, Behaviour Behaviour, IReadOnlySet<string> Fields)
{
    public Type Class => Behaviour.GetType();
}

/// <summary>The contract between a scene and its behaviours: every field that a bound handler can
/// reach (a button, a clip event, the delayed calls they make, and every instance's scene-start
/// and frame hooks) must be bound by the instance. Read from the code, so it cannot drift from it.</summary>
internal static class FieldContract
{
    private static readonly string[] Hooks = ["OnSceneStart", "OnFrame"];

    public static void Check(IEnumerable<Reference> references, IReadOnlyList<BoundInstance> instances, List<ContentProblem> problems)
    {
        var byId = instances.GroupBy(i => i.Source.Id, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        var checks = new List<(ContentProblem At, BoundInstance Instance, MethodInfo Entry, string What)>();
        foreach (var instance in instances)
        {
            foreach (var hook in Hooks.Select(h => Hook(instance.Class, h)).OfType<MethodInfo>())
            {
                checks.Add((new ContentProblem(instance.Source.File, instance.Source.Line, instance.Source.Id, ""), instance, hook, $"{hook.Name} of '{instance.Source.Id}'"));
            }
        }

        var checkedOnce = new HashSet<(string Instance, string Handler)>();
        foreach (var reference in references.Where(r => r.Kind == ReferenceKind.Handler))
        {
            var handler = HandlerRef.Parse(reference.Name);
            if (byId.TryGetValue(handler.Instance, out var instance)
                && BehaviourBinder.Handlers(instance.Class).TryGetValue(handler.Handler, out var method)
                && checkedOnce.Add((handler.Instance, handler.Handler)))
            {
                checks.Add((new ContentProblem(reference.File, reference.Line, reference.Subject, ""), instance, method, $"handler '{handler}'"));
            }
        }

        // Most of a scene's load time is reading each handler's reach from its code: read them on all
        // cores first, then report in order.
        Parallel.ForEach(checks, check => HandlerReach.Of(check.Instance.Class, check.Entry));
        foreach (var (at, instance, entry, what) in checks)
        {
            Report(at, instance, entry, what, problems);
        }
    }

    private static void Report(ContentProblem at, BoundInstance instance, MethodInfo entry, string what, List<ContentProblem> problems)
    {
        var reach = HandlerReach.Of(instance.Class, entry);
        foreach (var (field, where) in reach.Fields.Where(f => !instance.Fields.Contains(f.Key)).OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var source = instance.Source;
            problems.Add(at with
            {
                Message = $"{what} uses field '{field}' (in {HandlerReach.Describe(where)}), which instance '{source.Id}' ({source.File}:{source.Line}) leaves unbound",
            });
        }

        problems.AddRange(reach.Faults.Select(fault => at with { Message = $"{what}: {fault}" }));
    }

    private static MethodInfo? Hook(Type behaviour, string name) =>
        behaviour.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public) is { } hook
            && hook.DeclaringType != typeof(Behaviour)
            ? hook
            : null;
}
