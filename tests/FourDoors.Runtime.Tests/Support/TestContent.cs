/*
 * Gives a runtime test its own small content folder and the means to run scenes from it. A test
 * constructs it, writes its YAML with Scene, then calls Runtime, which builds and starts the named
 * scene with recording sound and log. Disposing deletes the folder.
 */
using FourDoors.Game.Platform;
using FourDoors.Game.State;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Loading;

namespace FourDoors.Runtime.Tests.Support;

/// <summary>A content folder of its own in a temporary directory: scene files written by the test,
/// one small picture, a click sound, the game's fonts.</summary>
public sealed class TestContent : IDisposable
{
    public const string Picture = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#a33'/></svg>";

    public TestContent()
    {
        // The game record and the Probe call list are shared by the whole process, so both are
        // reset here; a second instance made within a test would reset them too.
        GameRecord.StartProcess();
        Probe.Calls.Clear();
        Root = Directory.CreateTempSubdirectory("fourdoors-content-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Directory.CreateDirectory(Path.Combine(Root, "fonts"));
        foreach (var font in Directory.GetFiles(ContentFolder.Locate().FontsDir, "*.ttf"))
        {
            File.Copy(font, Path.Combine(Root, "fonts", Path.GetFileName(font)));
        }

        File.WriteAllText(Path.Combine(Root, "art", "pic.svg"), Picture);
        File.WriteAllText(Path.Combine(Root, "sounds.yaml"), "click:\n  parts:\n    - { wave: sine, freq: 800, length: 0.05 }\n");
        // Scenes of the tests' own: none of the game's is asked for.
        Content = new ContentFolder(Root) { GameScenes = [] };
    }

    public string Root { get; }

    public ContentFolder Content { get; }

    public RecordingSound Sound { get; } = new();

    public RecordingLog Log { get; } = new(new NullLog());

    /// <summary>
    /// The text goes below a "scene:" line at the top level, so its keys must start in the first
    /// column. Writing the same name again replaces the file.
    /// </summary>
    public void Scene(string name, string yaml) =>
        File.WriteAllText(Path.Combine(Root, "scenes", name + ".yaml"), $"scene: {name}\n{yaml}");

    /// <summary>
    /// Scene instances can name just one behaviour class here, "Probe".
    /// </summary>
    public SceneBuilder Builder() =>
        new(Content, SoundRecipes.Load(Content.SoundsFile, []), new Dictionary<string, Type> { ["Probe"] = typeof(Probe) });

    public GameRuntime Runtime(string scene)
    {
        // The log is swapped before the runtime is built, so that its lines land in Log, where a
        // test can read them.
        var platform = OfflinePlatform.Services() with { Log = Log };
        var runtime = new GameRuntime(Builder(), platform, Sound);
        runtime.Start(scene);
        return runtime;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    public sealed class RecordingSound : ISoundOutput
    {
        public List<string> Played { get; } = [];

        public void Play(string recipe) => Played.Add(recipe);
    }

    private sealed class NullLog : IGameLog
    {
        public void Log(string line)
        {
        }

        public void Error(string line)
        {
        }
    }
}
