/*
 * Makes one damaged version of a scene file or picture, with a short text that says what was done.
 * Nothing here touches the disk: the caller hands in the content and a seeded Random, writes the
 * result and checks it. The draws come from the caller's Random, so adding or dropping one shifts
 * all later mutations of the same seed.
 */
using System.Text;

namespace FourDoors.Proof;

/// <summary>Content files as a bad edit leaves them: a scene file cut short, a key line taken out, a
/// value of the wrong type; a picture cut short, emptied, made of random bytes or of XML that is no
/// picture.</summary>
public static class ContentMutations
{
    private static readonly string[] WrongValues = ["[1, 2]", "{ a: 1 }", "\"text\"", "-5", "", "[", "*nowhere", "yes", "1e99"];

    /// <summary>
    /// Returns null when the drawn line has no value to replace. Two of the three cases pick from
    /// the keyed lines, so the text needs at least one line with a colon that is not a comment.
    /// </summary>
    public static (string Text, string What)? Scene(string text, Random random)
    {
        var lines = text.Split('\n');
        var keyed = Enumerable.Range(0, lines.Length).Where(i => lines[i].Contains(':') && !lines[i].TrimStart().StartsWith('#')).ToList();
        switch (random.Next(3))
        {
            case 0:
                // The cut lies from 0 to Length - 1, so at least the last character is lost.
                var cut = random.Next(text.Length);
                return (text[..cut], $"cut to {cut} characters");
            case 1:
                var gone = keyed[random.Next(keyed.Count)];
                return (string.Join('\n', lines.Where((_, i) => i != gone)), $"line {gone + 1} taken out ({lines[gone].Trim()})");
            default:
                var at = keyed[random.Next(keyed.Count)];
                var line = lines[at];
                var colon = line.IndexOf(": ", StringComparison.Ordinal);
                if (colon < 0)
                {
                    return null;
                }

                var value = WrongValues[random.Next(WrongValues.Length)];
                // Keeps indent and key: for "  x: 12" the colon is at 3, so the first 5 characters
                // stay.
                lines[at] = line[..(colon + 2)] + value;
                return (string.Join('\n', lines), $"line {at + 1} given the value '{value}' ({line.Trim()})");
        }
    }

    public static (byte[] Bytes, string What) Picture(byte[] svg, Random random)
    {
        switch (random.Next(5))
        {
            case 0:
                var cut = random.Next(svg.Length);
                return (svg[..cut], $"cut to {cut} bytes");
            case 1:
                return ([], "emptied");
            case 2:
                var noise = new byte[random.Next(1, 400)];
                random.NextBytes(noise);
                return (noise, $"{noise.Length} random bytes");
            case 3:
                return (Encoding.UTF8.GetBytes("<html><body>not a picture</body></html>"), "XML that is no picture");
            default:
                return (Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 0\"></svg>"), "a picture of no size");
        }
    }
}
