using FourDoors.Art;
using FourDoors.Audio;
using FourDoors.Launch;

namespace FourDoors.Window;

/// <summary>Everything a game in a window holds: the window, its sound, its view and its keys,
/// opened in the right order (sound and window before the first scene) and closed in reverse.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly DiskRasterCache cache;
    private readonly WindowAudio audio;

    public WindowSession(GameContent content, DesktopGame game, WindowAudio audio, WindowSize? size, DiskRasterCache cache)
    {
        this.cache = cache;
        this.audio = audio;
        Game = game;
        Window = GameWindow.Open(size);
        View = new WindowView(Window, game.Runtime, new TextureCache(new PictureSource(content.Art, cache), game.Log));
        Keys = WindowKeys.For(game, Window, audio);
    }

    public DesktopGame Game { get; }

    public GameWindow Window { get; }

    public WindowView View { get; }

    public HostKeys Keys { get; }

    public void Dispose()
    {
        View.Dispose();
        audio.Dispose();
        Window.Dispose();
        cache.WaitForWrites(TimeSpan.FromSeconds(3));
    }
}
