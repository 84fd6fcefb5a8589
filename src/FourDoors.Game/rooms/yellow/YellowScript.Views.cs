namespace FourDoors.Game.Rooms.Yellow;

/// <summary>Moving deeper into the room: each view is shown over the one it was entered from, in
/// the variant the progress calls for.</summary>
public partial class YellowScript
{
    public void Yellow01()
    {
        YellowKuToCl.Show();
        YellowObject01.Show();
        ShowUpperPanelIfOpen();
        YellowBackButton.Show();
        Room.YellowBasho = 1;
    }

    /// <summary>The panel wall: without the lower panel, with it closed, or with it open.</summary>
    public void Yellow02()
    {
        YellowHaToCl.Show();
        switch (Flags.EndPaneOpen)
        {
            case 0:
                YellowObject02.Show();
                ShowUpperPanelIfOpen();
                break;
            case 1:
                YellowObject02End.Show();
                break;
            case 2:
                YellowObject03End.Show();
                break;
        }

        Room.YellowBasho = 2;
    }

    /// <summary>The entry and the wall draw the upper panel shut: once it is open, its opened picture
    /// lies over theirs (it is never shut again in a game).</summary>
    private void ShowUpperPanelIfOpen()
    {
        if (Flags.UpPaneOpen == 1)
        {
            EntryUpperPanelOpen.Show();
            WallUpperPanelOpen.Show();
        }
    }

    /// <summary>The upper panel: closed, with or without the fitted button; or open, with the float
    /// ring while it is out and not yet taken.</summary>
    public void YellowUpPanele()
    {
        YellowHaToCl.Show();
        if (Flags.UpPaneOpen == 0)
        {
            YellowObject03.Show();
            if (Flags.ButtonTukeru == 0)
            {
                PaneButton01.Show();
            }
            else if (Flags.ButtonTukeru == 1)
            {
                PaneButton02.Show();
            }
        }
        else if (Flags.UpPaneOpen == 1)
        {
            YellowObject03to2.Show();
            if (Flags.UkiwaDeta == 1 && Flags.UkiWaToru == 0)
            {
                UkiwaButton.Show();
            }
        }

        Room.YellowBasho = 3;
    }

    /// <summary>The lower panel: closed, or open with its socket empty, or with the end button
    /// fitted, showing whether the letters stand at the answer.</summary>
    public void SitaPanele()
    {
        YellowHaToCl.Show();
        if (Flags.EndPaneOpen == 1)
        {
            YellowObject04End01.Show();
        }
        else if (Flags.EndPaneOpen == 2)
        {
            YellowObject04End02.Show();
            if (Flags.EndPaneTukeru == 0)
            {
                EndButton01.Show();
            }
            else if (Flags.EndPaneTukeru == 1)
            {
                (LetterAnswerSet ? EndButton03 : EndButton02).Show();
            }
        }

        Room.YellowBasho = 3;
    }

    public void YellowANA01()
    {
        YellowHaToCl.Show();
        YellowObject04.Show();
        Room.YellowBasho = 4;
    }

    public void YellowANA02()
    {
        YellowHaToCl.Show();
        YellowObject05.Show();
        Room.YellowBasho = 5;
    }

    /// <summary>The cage: closed, or open with the fork while it lies there.</summary>
    public void YellowANA03()
    {
        YellowKuToCl.Show();
        if (Flags.OriAku == 0)
        {
            YellowObject06.Show();
        }
        else if (Flags.OriAku == 1)
        {
            YellowObject07.Show();
            if (Flags.ForkToru == 0)
            {
                ForkButton.Show();
            }
        }

        Room.YellowBasho = 6;
    }
}
