using System.Reflection;

namespace FourDoors.Game.Platform;

/// <summary>Fills a behaviour's scene fields by name and lists its handlers. The scene runtime and
/// the logic tests bind through this one place.</summary>
public static class BehaviourBinder
{
    /// <summary>The names of the scene fields (scene objects and strips) a behaviour class declares.</summary>
    public static IReadOnlyDictionary<string, Type> SceneFields(Type behaviour) =>
        behaviour.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(ISceneObject) || f.FieldType == typeof(IUiRect))
            .ToDictionary(f => f.Name, f => f.FieldType, StringComparer.Ordinal);

    /// <summary>The handlers of a behaviour class: public parameterless void instance methods.</summary>
    public static IReadOnlyDictionary<string, MethodInfo> Handlers(Type behaviour) =>
        behaviour.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length == 0
                && m.DeclaringType != typeof(object) && m.DeclaringType != typeof(Behaviour)
                && !m.IsSpecialName)
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    /// <summary>Attaches <paramref name="behaviour"/> to its scene: every field named in
    /// <paramref name="bound"/> gets that object; every other scene field gets a stand-in that fails
    /// loudly, naming instance, field and scene, when a handler uses it.</summary>
    public static void Bind(Behaviour behaviour, BehaviourContext context, IReadOnlyDictionary<string, object> bound)
    {
        var type = behaviour.GetType();
        foreach (var (name, fieldType) in SceneFields(type))
        {
            var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance)!;
            if (bound.TryGetValue(name, out var value))
            {
                if (!fieldType.IsInstanceOfType(value))
                {
                    throw new ArgumentException($"field '{name}' of '{context.InstanceId}' needs a {fieldType.Name}");
                }

                field.SetValue(behaviour, value);
            }
            else
            {
                field.SetValue(behaviour, new UnboundField(context.InstanceId, name, context.SceneName));
            }
        }

        behaviour.Attach(context);
    }

    /// <summary>Every behaviour class of the game, by class name.</summary>
    public static IReadOnlyDictionary<string, Type> Classes() =>
        typeof(Behaviour).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract)
            .ToDictionary(t => t.Name, StringComparer.Ordinal);
}
