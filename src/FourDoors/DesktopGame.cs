using FourDoors.Game.Platform;
using FourDoors.Platform;
using FourDoors.Runtime.Audio;
using FourDoors.Runtime.Engine;
using FourDoors.Runtime.Loading;
using FourDoors.Runtime.Scenes;
using FourDoors.Settings;
using FourDoors.Storage;
using FourDoors.Watching;

namespace FourDoors;

/// <summary>The game as the desktop runs it: the runtime over the loaded content, with the desktop's
/// platform services. Both the window and the headless loop drive it through <see cref="Step"/>.</summary>
public sealed class DesktopGame
{
    public const string QuitDialogClass = "QuitingScript";
    public const string QuitDialogHandler = "QPanel";

    public DesktopGame(GameContent content, ISoundOutput output, ISaveFile store, DesktopSettings settings, IGameLog log, bool faultsFail, bool videoNeverReady = false)
    {
        Log = log;
        Settings = settings;
        Save = store;
        App = new DesktopApplication(store, log, failUnsavedQuit: faultsFail);
        var adScreen = new StandInAdScreen();
        Video = new LocalRewardedVideo(Loop, log, adScreen, videoNeverReady);
        var platform = new PlatformServices(store, log, new BrowserLinkOpener(log), new DesktopInput(), App, new LocalBannerAds(log, adScreen), Video, settings);
        Runtime = new GameRuntime(content.Builder, platform, output)
        {
            // A player's game goes on past a faulty handler (it is logged); a script stops at it.
            OnHandlerFault = faultsFail ? null : fault => log.Error($"{fault.Message}{Environment.NewLine}{fault.InnerException}"),
        };
        Focus = new KeyboardFocus(Runtime, BackButtons.HandlersAndObjects);
        Runtime.SceneStarted += adScreen.SceneStarted;
        Runtime.Tapped += node =>
        {
            if (node?.Name == StandInAdScreen.SkipObject)
            {
                Video.Skip();
            }
        };
    }

    public GameRuntime Runtime { get; }

    /// <summary>The keyboard's way through the buttons: Tab, Enter and Backspace.</summary>
    public KeyboardFocus Focus { get; }

    /// <summary>Platform callbacks, handed back to the main loop to run between frames.</summary>
    public DelayQueue<Action> Loop { get; } = new();

    public DesktopApplication App { get; }

    /// <summary>The stand-in rewarded video, drawn as the scene's video screen.</summary>
    public LocalRewardedVideo Video { get; }

    /// <summary>The saved game, for the window's word when saves are not reaching the disk.</summary>
    public ISaveFile Save { get; }

    public IGameLog Log { get; }

    /// <summary>The player's settings, which the window's keys change too.</summary>
    public DesktopSettings Settings { get; }

    /// <summary>The content folder as watched for live changes (<c>--watch</c>), or null.</summary>
    public ContentWatch? Watch { get; init; }

    /// <summary>The title scene, where every run starts.</summary>
    public void Start() => Runtime.Start(SceneNames.Start);

    /// <summary>One frame of <paramref name="seconds"/>: content that changed on disk (when watched),
    /// platform callbacks that came due, then the game.</summary>
    public void Step(double seconds)
    {
        Watch?.Apply(Runtime);
        try
        {
            Loop.Advance(seconds, callback => callback());
        }
        catch (HandlerFaultException fault) when (Runtime.OnHandlerFault is not null)
        {
            Runtime.OnHandlerFault(fault);
        }
        catch (Exception e) when (e is not HandlerFaultException)
        {
            // A listener the stand-in services call back is game logic too: its fault is a handler fault.
            var fault = new HandlerFaultException("advert callback", e);
            if (Runtime.OnHandlerFault is null)
            {
                throw fault;
            }

            Runtime.OnHandlerFault(fault);
        }

        try
        {
            Runtime.Tick(seconds);
        }
        catch (ContentLoadException e) when (Watch is not null && e.SceneName is not null)
        {
            // Watched content is being edited: a scene whose files are broken is not entered.
            Watch.Refused(e.SceneName, e);
        }
    }

    /// <summary>Opens the quit dialog of the current scene; false when the scene has none.</summary>
    public bool OpenQuitDialog() => Runtime.RunOnClass(QuitDialogClass, QuitDialogHandler);

    /// <summary>The window's close button: the quit dialog where the scene has one, else quit at once.</summary>
    public void CloseRequested()
    {
        if (!OpenQuitDialog())
        {
            App.Quit();
        }
    }

    /// <summary>Nothing will change on screen without input: the host may stop drawing.</summary>
    public bool IsStill => !Runtime.IsAnimating && !Loop.HasWork;
}
