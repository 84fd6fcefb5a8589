using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Loading;

/// <summary>The scene fields a handler can reach, read from the compiled game code: the handler's
/// own body, every method of the game it calls (helpers, property getters, lambdas and local
/// functions, the static set-up of the types it touches), and the handlers it schedules by name,
/// transitively. A virtual or interface method of the behaviour is followed into the instance's own
/// implementation. What it cannot see: calls through an interface or delegate the behaviour does not
/// itself implement or create in the game's code, and reflection. It errs the other way on static
/// set-up (a type's whole set-up counts once a handler touches the type) and on branches: a field
/// read on any path counts.</summary>
internal sealed class HandlerReach
{
    private static readonly ConcurrentDictionary<(Type Behaviour, MethodInfo Entry), HandlerReach> Cache = new();

    private static readonly MethodInfo InvokeLater =
        typeof(Behaviour).GetMethod("Invoke", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(string), typeof(double)])!;

    private static readonly MethodInfo Schedule = typeof(BehaviourContext).GetMethod(nameof(BehaviourContext.Schedule))!;

    private readonly Type behaviour;
    private readonly IReadOnlyDictionary<string, Type> sceneFields;
    private readonly IReadOnlyDictionary<string, MethodInfo> handlers;
    private readonly HashSet<Assembly> gameCode;
    private readonly HashSet<MethodBase> visited = [];
    private readonly Queue<MethodBase> pending = new();
    private readonly Dictionary<string, MethodBase> fields = new(StringComparer.Ordinal);
    private readonly List<string> faults = [];

    private HandlerReach(Type behaviour)
    {
        this.behaviour = behaviour;
        sceneFields = BehaviourBinder.SceneFields(behaviour);
        handlers = BehaviourBinder.Handlers(behaviour);
        gameCode = [behaviour.Assembly, typeof(Behaviour).Assembly];
    }

    /// <summary>Each scene field the handler can use, with the method that uses it.</summary>
    public IReadOnlyDictionary<string, MethodBase> Fields => fields;

    /// <summary>What keeps the reach from being read completely (a delayed call whose handler is not
    /// named by a constant, or names no handler).</summary>
    public IReadOnlyList<string> Faults => faults;

    public static HandlerReach Of(Type behaviour, MethodInfo entry) =>
        Cache.GetOrAdd((behaviour, entry), key =>
        {
            var reach = new HandlerReach(key.Behaviour);
            reach.Walk(key.Entry);
            return reach;
        });

    /// <summary>A short name for a method in a message: lambdas and local functions by the member
    /// they are written in.</summary>
    public static string Describe(MethodBase method)
    {
        var name = method.Name;
        if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var end)
        {
            name = name[1..end];
        }

        // An explicit interface implementation carries the interface's full name.
        if (!name.StartsWith('.') && name.LastIndexOf('.') is > 0 and var dot)
        {
            name = name[(dot + 1)..];
        }

        var owner = method.DeclaringType;
        while (owner is { IsNested: true } && owner.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            owner = owner.DeclaringType;
        }

        return name switch
        {
            ".cctor" => $"the static set-up of {owner?.Name}",
            ".ctor" => $"the constructor of {owner?.Name}",
            _ => $"{owner?.Name}.{(name.StartsWith("get_", StringComparison.Ordinal) ? name[4..] : name)}",
        };
    }

    private void Walk(MethodInfo entry)
    {
        Follow(entry);
        while (pending.TryDequeue(out var method))
        {
            Read(method);
        }
    }

    private void Follow(MethodBase method)
    {
        if (gameCode.Contains(method.Module.Assembly) && visited.Add(method))
        {
            pending.Enqueue(method);
        }
    }

    private void FollowType(Type? type)
    {
        if (type is null || !gameCode.Contains(type.Assembly))
        {
            return;
        }

        if (type.TypeInitializer is { } setUp)
        {
            Follow(setUp);
        }

        // Closures, iterators and async steps are classes of their own, run from elsewhere.
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                Follow(method);
            }
        }
    }

    private void Read(MethodBase method)
    {
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var names = new List<string>();
        foreach (var instruction in IlInstructions.Of(method))
        {
            switch (instruction.OpCode.OperandType)
            {
                case OperandType.InlineString:
                    names.Add(module.ResolveString(instruction.Token));
                    break;
                case OperandType.InlineField when Resolve(() => module.ResolveField(instruction.Token, typeArgs, methodArgs)) is { } field:
                    Touch(field, method);
                    break;
                case OperandType.InlineMethod when Resolve(() => module.ResolveMethod(instruction.Token, typeArgs, methodArgs)) is { } called:
                    Call(called, instruction.OpCode, names, method);
                    if (instruction.OpCode.FlowControl == FlowControl.Call)
                    {
                        names.Clear();
                    }

                    break;
            }
        }
    }

    private void Touch(FieldInfo field, MethodBase where)
    {
        if (field.IsStatic)
        {
            FollowType(field.DeclaringType);
        }
        else if (sceneFields.TryGetValue(field.Name, out var type) && field.FieldType == type
            && field.DeclaringType!.IsAssignableFrom(behaviour))
        {
            fields.TryAdd(field.Name, where);
        }
    }

    private void Call(MethodBase called, OpCode how, List<string> names, MethodBase caller)
    {
        if (called == InvokeLater || called == Schedule)
        {
            Scheduled(names, caller);
            return;
        }

        FollowType(called.DeclaringType);
        Follow(how == OpCodes.Newobj ? called : Dispatch(called));
    }

    /// <summary>The handler a delayed call names: the string constant (or nameof) just before it.</summary>
    private void Scheduled(List<string> names, MethodBase caller)
    {
        if (names.Count == 0)
        {
            faults.Add($"{Describe(caller)} schedules a handler whose name is not a constant");
        }

        foreach (var name in names)
        {
            if (handlers.TryGetValue(name, out var handler))
            {
                Follow(handler);
            }
            else
            {
                faults.Add($"{Describe(caller)} schedules '{name}', which is no handler of {behaviour.Name}");
            }
        }
    }

    /// <summary>A virtual method of the behaviour's own class line, or of an interface it implements,
    /// runs as the instance's own implementation.</summary>
    private MethodBase Dispatch(MethodBase called)
    {
        if (called is not MethodInfo { IsVirtual: true, IsStatic: false } virtualMethod
            || called.DeclaringType is not { } declared || !declared.IsAssignableFrom(behaviour))
        {
            return called;
        }

        if (declared.IsInterface)
        {
            var map = behaviour.GetInterfaceMap(declared);
            var slot = Array.IndexOf(map.InterfaceMethods, virtualMethod);
            return slot >= 0 ? map.TargetMethods[slot] : called;
        }

        var definition = virtualMethod.GetBaseDefinition();
        for (var type = behaviour; type is not null && type != declared; type = type.BaseType)
        {
            var own = type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(m => m.GetBaseDefinition() == definition);
            if (own is not null)
            {
                return own;
            }
        }

        return called;
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            // A token of a generic context the walk does not carry; nothing of the scene is behind it.
            return null;
        }
    }
}
