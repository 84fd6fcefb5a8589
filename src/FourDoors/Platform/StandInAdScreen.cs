using FourDoors.Runtime.Scenes;

namespace FourDoors.Platform;

/// <summary>Where the desktop's stand-in adverts appear: objects of the current scene, drawn like
/// every other picture. The banner and the video outlive scenes, so each new scene is brought to
/// their state as it starts; a scene without the objects simply shows no advert.</summary>
public sealed class StandInAdScreen
{
    /// <summary>The house advert strip at the bottom of the screen.</summary>
    public const string BannerObject = "AdBannerStrip";

    /// <summary>The full-screen "video": a countdown and a progress bar over the game.</summary>
    public const string VideoObject = "AdVideoScreen";

    /// <summary>The video's skip button; a tap on it ends the video early.</summary>
    public const string SkipObject = "AdVideoSkip";

    private Scene? scene;
    private bool bannerShown;
    private bool videoShown;

    public bool BannerShown
    {
        get => bannerShown;
        set
        {
            bannerShown = value;
            Apply();
        }
    }

    public bool VideoShown
    {
        get => videoShown;
        set
        {
            videoShown = value;
            Apply();
        }
    }

    public void SceneStarted(Scene started)
    {
        scene = started;
        Apply();
    }

    private void Apply()
    {
        Set(BannerObject, bannerShown);
        Set(VideoObject, videoShown);
    }

    private void Set(string name, bool shown)
    {
        if (scene?.Find(name) is not { } node)
        {
            return;
        }

        if (shown)
        {
            node.Show();
        }
        else
        {
            node.Hide();
        }
    }
}
