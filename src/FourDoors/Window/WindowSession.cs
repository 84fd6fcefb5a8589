using FourDoors.Art;
using FourDoors.Audio;

namespace FourDoors.Window;

/// <summary>Everything a game in a window holds: the window, its sound, its view, its keys and its pointer,
/// closed in reverse order. The window shows once all is ready.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly DiskRasterCache cache;
    private readonly WindowAudio audio;

    public WindowSession(GameWindow window, GameContent content, DesktopGame game, WindowAudio audio, DiskRasterCache cache)
    {
        this.cache = cache;
        this.audio = audio;
        Game = game;
        Window = window;
        Content = content;
        var textures = new TextureCache(new PictureSource(content.Art, cache), game.Log, RasterWorkers.DefaultThreads);
        if (game.Watch is { } watch)
        {
            watch.PicturesChanged += textures.Forget;
        }

        var outlines = new ButtonOutlines();
        Pointer = new PointerCursor(window);
        View = new WindowView(window, game, textures, new HostFont(content.Folder.FontsDir), outlines);
        Keys = WindowKeys.For(game, outlines, Pointer);
        QuickClicks = QuickClicks.TryStart();
        window.Show();
    }

    public DesktopGame Game { get; }

    public GameContent Content { get; }

    public GameWindow Window { get; }

    public WindowView View { get; }

    public HostKeys Keys { get; }

    public PointerCursor Pointer { get; }

    /// <summary>Clicks too quick for the window library to see; null where they cannot be caught.</summary>
    public QuickClicks? QuickClicks { get; }

    public void Dispose()
    {
        View.Dispose();
        audio.Dispose();
        Window.Dispose();
        cache.WaitForWrites(TimeSpan.FromSeconds(3));
    }
}
