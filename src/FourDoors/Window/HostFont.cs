using Raylib_cs;

namespace FourDoors.Window;

/// <summary>The typeface of what the window itself says (a save that did not reach the disk). These
/// words change with the reason, so they are drawn as text, not as pictures; sizes are in design
/// units and follow the letterbox. Each face is rasterised the first time it is drawn or measured
/// (most sessions never need it), not while the player waits for the title.</summary>
internal sealed class HostFont : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled smoothly; large enough to stay sharp at 4K.</summary>
    private const int GlyphPixels = 96;

    private const float Spacing = 0;

    private readonly Lazy<Font> regular;
    private readonly Lazy<Font> bold;

    public HostFont(string fontsDir)
    {
        regular = Face(Path.Combine(fontsDir, "DejaVuSans.ttf"));
        bold = Face(Path.Combine(fontsDir, "DejaVuSans-Bold.ttf"));
    }

    public float Width(string text, float size, bool isBold) => Raylib.MeasureTextEx(Face(isBold), text, size, Spacing).X;

    /// <summary>The text broken into lines no wider than <paramref name="width"/>; beyond
    /// <paramref name="maxLines"/> the last line ends in an ellipsis. A word wider than a line is cut.</summary>
    public IReadOnlyList<string> Wrap(string text, float size, float width, int maxLines, bool isBold = false)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (Width(candidate, size, isBold) <= width)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = Cut(word, size, width, isBold, lines);
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        if (lines.Count <= maxLines)
        {
            return lines;
        }

        var kept = lines.Take(maxLines).ToList();
        kept[^1] = Fit(kept[^1] + "…", size, width, isBold);
        return kept;
    }

    /// <summary>Draws one line with its top-left at design point (x, y).</summary>
    public void Draw(string text, float x, float y, float size, Color color, Letterbox box, bool isBold = false) =>
        Raylib.DrawTextEx(Face(isBold), text, box.ToWindow(x, y), size * box.Scale, Spacing * box.Scale, color);

    /// <summary>Draws one line centred in the design rect's width, its top at y.</summary>
    public void DrawCentred(string text, float left, float width, float y, float size, Color color, Letterbox box, bool isBold = false) =>
        Draw(text, left + ((width - Width(text, size, isBold)) / 2), y, size, color, box, isBold);

    public void Dispose()
    {
        foreach (var face in new[] { regular, bold }.Where(f => f.IsValueCreated))
        {
            Raylib.UnloadFont(face.Value);
        }
    }

    private Font Face(bool isBold) => (isBold ? bold : regular).Value;

    /// <summary>Lines of a word too long for one (a long folder path): all but the rest go to <paramref name="lines"/>.</summary>
    private string Cut(string word, float size, float width, bool isBold, List<string> lines)
    {
        var rest = word;
        while (Width(rest, size, isBold) > width && rest.Length > 1)
        {
            var take = rest.Length - 1;
            while (take > 1 && Width(rest[..take], size, isBold) > width)
            {
                take--;
            }

            lines.Add(rest[..take]);
            rest = rest[take..];
        }

        return rest;
    }

    private string Fit(string text, float size, float width, bool isBold)
    {
        while (text.Length > 1 && Width(text, size, isBold) > width)
        {
            text = text[..^2] + "…";
        }

        return text;
    }

    /// <summary>A face to load when first used; a missing file is said at once, at start.</summary>
    private static Lazy<Font> Face(string path) => File.Exists(path)
        ? new Lazy<Font>(() => Load(path), LazyThreadSafetyMode.None)
        : throw new FileNotFoundException($"the font {path} is missing", path);

    private static Font Load(string path)
    {
        // Latin-1 covers the messages and most folder names; the ellipsis is added by hand.
        var codepoints = Enumerable.Range(32, 224).Append('…').ToArray();
        var font = Raylib.LoadFontEx(path, GlyphPixels, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
