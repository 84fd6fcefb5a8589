using FourDoors.Art;
using FourDoors.Audio;

namespace FourDoors.Window;

/// <summary>Everything a game in a window holds: the window, its sound, its view and its keys,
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
        var textures = new TextureCache(new PictureSource(content.Art, cache), game.Log, RasterWorkers.DefaultThreads);
        if (game.Watch is { } watch)
        {
            watch.PicturesChanged += textures.Forget;
        }

        View = new WindowView(window, game, textures, new HostFont(content.Folder.FontsDir));
        Keys = WindowKeys.For(game);
        QuickClicks = QuickClicks.TryStart();
        window.Show();
    }

    public DesktopGame Game { get; }

    public GameWindow Window { get; }

    public WindowView View { get; }

    public HostKeys Keys { get; }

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
