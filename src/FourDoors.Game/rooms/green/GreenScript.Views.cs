using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Green;

/// <summary>Walking the room: in from the hall, to the right wall and through the right hole, into
/// the left area and past the maze, and one step back at a time.</summary>
public partial class GreenScript
{
    public void GreenIn01()
    {
        GreenKuToCl.Show();
        GreenBackButton.Show();
        if (Flags.HidariAku == 0)
        {
            GreenObject01.Show();
        }

        if (Flags.HidariAku == 1)
        {
            GreenObject02.Show();
        }

        if (Flags.DekoToru == 0)
        {
            DekoButton.Show();
        }

        Room.GreenBasho = 1;
    }

    public void GreenRight()
    {
        GreenHaToCl.Show();
        GreenObject03.Show();
        Room.GreenBasho = 2;
        LogBasho();
    }

    /// <summary>Into the right hole; once the maze is solved the hole is passed at once.</summary>
    public void RightAna01()
    {
        GreenHaToCl.Show();
        if (Flags.LRMeiroOwaru != 0)
        {
            GreenObject05.Show();
            Room.GreenBashoRight = 7;
        }
        else
        {
            GreenObject04to1.Show();
            Room.GreenBashoRight = 1;
        }

        Room.GreenBasho = 3;
        LogRight();
    }

    /// <summary>One bend further through the hole: left, left, right, left, right, right.</summary>
    public void RightAna02()
    {
        if (RightHoleBends.At(Room.GreenBashoRight) is { } bend)
        {
            (bend.TurnsLeft ? GreenAniL : GreenAniR).Show();
            HoleView(bend.Shows).Show();
            if (bend.Hides is { } hidden)
            {
                HoleView(hidden).Hide();
            }

            Room.GreenBashoRight++;
        }

        LogRight();
    }

    /// <summary>The round window or the button panel at the end of the hole.</summary>
    public void KumoMadoScoopUp()
    {
        ScoopUp();
        LogRight();
    }

    /// <summary>The moon, seen closer from the window.</summary>
    public void KumoMadoScoopUp02()
    {
        ScoopUp();
        Flags.LookMoon = 1;
        Save(nameof(ItemState.LookMoon));
    }

    /// <summary>The spider's web, seen closer from the window.</summary>
    public void KumoMadoScoopUp03()
    {
        ScoopUp();
        Flags.LookSpayder = 1;
        Save(nameof(ItemState.LookSpayder));
    }

    public void GreenLeft00() => IntoLeftArea(GreenObject12);

    public void GreenLeft01() => IntoLeftArea(GreenObject13);

    public void GreenLeft02()
    {
        GreenHaToCl.Show();
        GreenObject14.Show();
        Room.GreenBashoLeft = 2;
        LogLeft();
    }

    public void LeftPanelUp()
    {
        GreenHaToCl.Show();
        if (Flags.HPanele == 0)
        {
            GreenObject16.Show();
        }

        if (Flags.HPanele == 1)
        {
            GreenObject16to2.Show();
            if (Flags.HasigoToru == 0)
            {
                HasigoButton.Show();
            }
        }

        Room.GreenBashoLeft = 4;
    }

    public void LeftMaruButtonUp()
    {
        GreenHaToCl.Show();
        GreenObject17.Show();
        if (Flags.UkiwaTukeru == 1)
        {
            UkiwaHose.Show();
        }

        Room.GreenBashoLeft = 4;
    }

    /// <summary>One step out of the view on top; only the first matching place applies.</summary>
    public void GreenBack()
    {
        switch (Room.GreenBasho)
        {
            case 1:
                BackToHall();
                break;
            case 2:
                BackFromRightWall();
                break;
            case 3 when Room.GreenBashoRight is >= 1 and <= 9:
                BackInRightHole();
                break;
            case 3 when Room.GreenBashoLeft is >= 1 and <= 4:
                BackInLeftArea();
                break;
        }
    }

    private void BackToHall()
    {
        GreenKuToCl.Show();
        GreenObject01.Hide();
        GreenObject02.Hide();
        DekoButton.Hide();
        GreenBackButton.Hide();
        Room.GreenBasho = 0;
    }

    /// <summary>The entrance is refreshed: the left side may have opened while the player was in the hole.</summary>
    private void BackFromRightWall()
    {
        GreenHaToCl.Show();
        GreenObject03.Hide();
        if (Flags.HidariAku == 1)
        {
            GreenObject01.Hide();
            GreenObject02.Show();
        }

        Room.GreenBasho = 1;
    }

    private void BackInRightHole()
    {
        switch (Room.GreenBashoRight)
        {
            case 9:
                GreenHaToClDark.Show();
                GreenObject09.Hide();
                GreenObject10.Hide();
                Room.GreenBashoRight = 8;
                break;
            case 8:
                GreenHaToClDark.Show();
                GreenObject06.Hide();
                GreenObject07.Hide();
                GreenObject08.Hide();
                GreenObject11.Hide();
                Room.LongMaru = "";
                Room.GreenBashoRight = 7;
                break;
            case >= 1 and <= 7:
                // The whole hole is left in one step, back to the right wall beneath it.
                GreenObject05.Hide();
                GreenObject04to1.Hide();
                GreenObject04to2.Hide();
                GreenAniL.Show();
                Room.GreenBashoRight = 0;
                Room.GreenBasho = 2;
                break;
        }
    }

    private void BackInLeftArea()
    {
        switch (Room.GreenBashoLeft)
        {
            case 4:
                GreenHaToClDark.Show();
                GreenObject16.Hide();
                GreenObject16to2.Hide();
                GreenObject17.Hide();
                HasigoButton.Hide();
                UkiwaHose.Hide();
                ShowAttachedRing();
                Room.DaiShouEn = "";
                Room.GreenBashoLeft = 3;
                break;
            case 3:
                GreenHaToClDark.Show();
                GreenObject15.Hide();
                Ukiwa00.Hide();
                Room.GreenBashoLeft = 2;
                break;
            case 2:
                GreenAniL.Show();
                GreenObject14.Hide();
                Room.LRMeiro = "";
                Room.GreenBashoLeft = 1;
                break;
            case 1:
                GreenHaToCl.Show();
                GreenObject12.Hide();
                GreenObject13.Hide();
                Room.GreenBashoLeft = 0;
                Room.GreenBasho = 1;
                break;
        }
    }

    /// <summary>The ring on the machine's hose, as seen past the maze, while it is attached and not yet swollen.</summary>
    private void ShowAttachedRing()
    {
        if (Flags.UkiwaTukeru == 1)
        {
            Ukiwa00.Show();
        }
        else
        {
            Ukiwa00.Hide();
        }
    }

    /// <summary>A close-up button shows the view its own instance binds and goes one step deeper.</summary>
    private void ScoopUp()
    {
        GreenHaToCl.Show();
        GreenObject01.Show();
        Room.GreenBashoRight++;
    }

    private void IntoLeftArea(ISceneObject view)
    {
        GreenHaToCl.Show();
        view.Show();
        Room.GreenBashoLeft = 1;
        Room.GreenBasho = 3;
        LogLeft();
    }

    private ISceneObject HoleView(RightHoleView view) =>
        view switch
        {
            RightHoleView.First => GreenObject04to1,
            RightHoleView.Second => GreenObject04to2,
            _ => GreenObject05,
        };

    private void LogBasho() => Log($"GreenBasho----{Room.GreenBasho}");

    private void LogRight() => Log($"GreenBashoRight----{Room.GreenBashoRight}");

    private void LogLeft() => Log($"GreenBashoLeft----{Room.GreenBashoLeft}");
}
