using FourDoors.Game.Platform;
using FourDoors.Runtime.Art;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Loading;

namespace FourDoors;

/// <summary>The game's content as loaded once at start: the folder, the fonts, the pictures, the
/// sound recipes and the scene builder.</summary>
public sealed class GameContent : IDisposable
{
    /// <summary>Points the game at another content folder (tests, or trying out edited content).</summary>
    public const string ContentDirVariable = "FOURDOORS_CONTENT";

    private Task<IReadOnlyList<ContentProblem>> sceneCheck = Task.FromResult<IReadOnlyList<ContentProblem>>([]);

    private GameContent(ContentFolder folder, BundledFonts fonts, SoundRecipes sounds)
    {
        Folder = folder;
        Fonts = fonts;
        Sounds = sounds;
        Art = new SvgArt(folder.ArtDir, fonts);
        Builder = new SceneBuilder(folder, sounds, BehaviourBinder.Classes());
    }

    public ContentFolder Folder { get; }

    public BundledFonts Fonts { get; }

    public SvgArt Art { get; }

    public SoundRecipes Sounds { get; }

    public SceneBuilder Builder { get; }

    /// <summary>The folder <see cref="ContentDirVariable"/> names, else the game's own; throws, naming
    /// the folder and the variable, when there is none.</summary>
    public static ContentFolder LocateFolder()
    {
        if (Environment.GetEnvironmentVariable(ContentDirVariable) is { Length: > 0 } dir)
        {
            return Directory.Exists(dir)
                ? new ContentFolder(dir)
                : throw new DirectoryNotFoundException($"the content folder {Path.GetFullPath(dir)} that {ContentDirVariable} names does not exist");
        }

        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException e)
        {
            throw new DirectoryNotFoundException($"{e.Message} beside the game or above {Directory.GetCurrentDirectory()}; name it with {ContentDirVariable}=DIR", e);
        }
    }

    public static GameContent Load() => Load(LocateFolder());

    /// <summary>Loads the content and reads and binds every scene, so that broken content stops the
    /// game at its start rather than when a player reaches the scene; throws with every problem of
    /// the sound recipes, or of the scenes, named.</summary>
    public static GameContent Load(ContentFolder folder)
    {
        var content = Open(folder);
        try
        {
            content.WaitForSceneCheck();
        }
        catch
        {
            content.Dispose();
            throw;
        }

        return content;
    }

    /// <summary>Loads the content and starts reading and binding every scene on a worker, so the
    /// title can be drawn meanwhile; the player's window asks <see cref="ThrowIfScenesBroken"/> every
    /// frame and stops on the first problem found. Throws at once for the sound recipes.</summary>
    public static GameContent Open(ContentFolder folder)
    {
        var problems = new List<ContentProblem>();
        var sounds = SoundRecipes.Load(folder.SoundsFile, problems);
        if (problems.Count > 0)
        {
            throw new InvalidDataException(string.Join(Environment.NewLine, problems));
        }

        var content = new GameContent(folder, new BundledFonts(folder.FontsDir), sounds);
        content.sceneCheck = Task.Run(content.Builder.CheckAll);
        return content;
    }

    /// <summary>True once every scene has been read and bound (with or without problems).</summary>
    public bool ScenesChecked => sceneCheck.IsCompleted;

    /// <summary>Waits for every scene to be read and bound; throws with every problem found.</summary>
    public void WaitForSceneCheck()
    {
        sceneCheck.Wait();
        ThrowIfScenesBroken();
    }

    /// <summary>Throws with every problem of the scenes once their check has found any.</summary>
    public void ThrowIfScenesBroken()
    {
        if (sceneCheck.IsCompleted && sceneCheck.GetAwaiter().GetResult() is { Count: > 0 } problems)
        {
            throw new ContentLoadException(problems);
        }
    }

    public void Dispose() => Fonts.Dispose();
}
