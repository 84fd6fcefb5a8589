using FourDoors.Runtime.Loading;

namespace FourDoors.Tests.Desktop;

/// <summary>A small content folder of its own for the host's tests: a title scene with a
/// background, a turned picture, a strip showing its middle cell, and a button whose handler faults
/// (it plays a sound clip its instance does not have). The real fonts are copied in.</summary>
internal sealed class TestContent : IDisposable
{
    public const string StartScene = """
        scene: StartScene
        objects:
          - name: Back
            rect: [0, 0, 1080, 1920]
            art: back.svg
            children:
              - name: Turned
                rect: [440, 300, 200, 200]
                art: red.svg
                clip: { length: 0.5, end: hold, rotate: [[0, 0], [0.5, 45]] }
              - name: Dial
                rect: [390, 1300, 300, 300]
                strip: { window: [100, 100], art: cells.svg, size: [300, 100], position: [-100, 0] }
              - name: Faulty
                rect: [0, 1700, 300, 200]
                button: [box.OtoDeru]
        instances:
          - id: box
            class: ItemScript
        """;

    /// <summary>The background's colour, filling the whole design space.</summary>
    public const uint Background = 0xFF208040;

    /// <summary>The colour of the strip's middle cell, the one the dial shows.</summary>
    public const uint MiddleCell = 0xFF00C0F0;

    public TestContent()
    {
        Root = Directory.CreateTempSubdirectory("fourdoors-content-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Directory.CreateDirectory(Path.Combine(Root, "fonts"));
        foreach (var font in Directory.EnumerateFiles(ContentFolder.Locate().FontsDir, "*.ttf"))
        {
            File.Copy(font, Path.Combine(Root, "fonts", Path.GetFileName(font)));
        }

        Write("sounds.yaml", "click:\n  parts:\n    - { wave: sine, freq: 1000, length: 0.05 }\n");
        Write("scenes/StartScene.yaml", StartScene);
        // The game's other scenes, empty: the validator asks for every scene the game loads.
        Write("scenes/MainScene.yaml", "scene: MainScene\nobjects: []\n");
        Write("scenes/EndingScene.yaml", "scene: EndingScene\nobjects: []\n");
        Write("art/back.svg", Svg(1080, 1920, "<rect width=\"1080\" height=\"1920\" fill=\"#208040\"/><text x=\"540\" y=\"200\" font-family=\"DejaVu Sans\" font-size=\"100\" text-anchor=\"middle\" fill=\"#ffffff\">Title</text>"));
        Write("art/red.svg", Svg(100, 100, "<rect width=\"100\" height=\"100\" fill=\"#e02020\"/>"));
        Write("art/cells.svg", Svg(300, 100, "<rect width=\"100\" height=\"100\" fill=\"#f0c000\"/><rect x=\"100\" width=\"100\" height=\"100\" fill=\"#00c0f0\"/><rect x=\"200\" width=\"100\" height=\"100\" fill=\"#c000f0\"/>"));
    }

    public string Root { get; }

    public ContentFolder Folder => new(Root);

    public void Write(string relative, string text) => File.WriteAllText(Path.Combine(Root, relative), text);

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static string Svg(int w, int h, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">{body}</svg>";
}
