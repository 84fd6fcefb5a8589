namespace FourDoors.Game.Rooms.Yellow;

/// <summary>Going back one level: exactly one row runs, chosen by the view the player is at.</summary>
public partial class YellowScript
{
    public void YellowBack()
    {
        switch (Room.YellowBasho)
        {
            case 1:
                YellowKuToCl.Show();
                YellowObject01.Hide();
                YellowBackButton.Hide();
                Room.YellowBasho = 0;
                break;
            case 2:
                YellowHaToCl.Show();
                YellowObject02.Hide();
                YellowObject02End.Hide();
                YellowObject03End.Hide();
                Room.YellowBasho = 1;
                break;
            case 3:
                BackFromPanels();
                Room.YellowBasho = 2;
                break;
            case 4:
                YellowHaToCl.Show();
                YellowObject04.Hide();
                Room.YellowBasho = 2;
                break;
            case 5:
                YellowHaToClDark.Show();
                YellowObject05.Hide();
                Room.YellowBasho = 4;
                break;
            case 6:
                YellowKuToCl.Show();
                YellowObject06.Hide();
                YellowObject07.Hide();
                ForkButton.Hide();
                RightImage.Hide();
                RightImage02.Hide();
                Room.YellowBasho = 5;
                break;
        }
    }

    /// <summary>Both panel close-ups share one level, so going back hides both. The panel wall is
    /// brought up to date if the lower panel was opened meanwhile; the float-ring count starts over.</summary>
    private void BackFromPanels()
    {
        YellowHaToCl.Show();
        YellowObject03.Hide();
        PaneButton01.Hide();
        PaneButton02.Hide();
        if (Flags.EndPaneOpen == 2)
        {
            YellowObject03End.Show();
        }

        YellowObject03to2.Hide();
        UkiwaButton.Hide();
        YellowObject04End01.Hide();
        YellowObject04End02.Hide();
        EndButton01.Hide();
        EndButton02.Hide();
        EndButton03.Hide();
        Room.UkiwaKaisuu = 0;
    }
}
