using System.Reflection;
using FourDoors.Game.Platform;

namespace FourDoors.Runtime.Scenes;

/// <summary>One behaviour instance of a scene with its handlers resolved by name at load.</summary>
public sealed class SceneInstance(string id, Behaviour behaviour, IReadOnlyDictionary<string, MethodInfo> handlers)
{
    public string Id { get; } = id;

    public Behaviour Behaviour { get; } = behaviour;

    public string ClassName => Behaviour.GetType().Name;

    public bool HasHandler(string name) => handlers.ContainsKey(name);

    /// <summary>The method of a handler the instance has.</summary>
    internal MethodInfo Method(string handler) => handlers[handler];

    public void Run(string handler)
    {
        if (!handlers.TryGetValue(handler, out var method))
        {
            throw new InvalidOperationException($"{ClassName} '{Id}' has no handler '{handler}'");
        }

        try
        {
            method.Invoke(Behaviour, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new HandlerFaultException($"{Id}.{handler}", e.InnerException);
        }
    }
}
