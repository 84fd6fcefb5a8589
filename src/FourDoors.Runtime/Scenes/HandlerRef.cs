namespace FourDoors.Runtime.Scenes;

/// <summary>A handler of one behaviour instance of the scene, written "instance.Handler" in scene files.</summary>
public sealed record HandlerRef(string Instance, string Handler)
{
    public override string ToString() => $"{Instance}.{Handler}";

    public static HandlerRef Parse(string text)
    {
        var dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1 || text.IndexOf('.', dot + 1) >= 0)
        {
            throw new FormatException($"'{text}' is not of the form instance.Handler");
        }

        return new HandlerRef(text[..dot], text[(dot + 1)..]);
    }
}
