namespace FourDoors.Runtime.Scenes;

/// <summary>A handler threw: the message names the instance and handler, the inner exception says why.</summary>
public sealed class HandlerFaultException(string handler, Exception inner)
    : Exception($"handler {handler} failed: {inner.Message}", inner);
