using FourDoors.Game.Items;
using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Green;

/// <summary>The room's four puzzles: the number panels, the long and circle buttons, the left/right
/// maze and the machine's big and small circles. A wrong entry is simply recorded.</summary>
public partial class GreenScript
{
    public void PaneNo01() => StepPanel(ref Room.pane01, ref Room.paneX01, PA1);

    public void PaneNo02() => StepPanel(ref Room.pane02, ref Room.paneX02, PA2);

    public void PaneNo03() => StepPanel(ref Room.pane03, ref Room.paneX03, PA3);

    public void PaneNo04() => StepPanel(ref Room.pane04, ref Room.paneX04, PA4);

    /// <summary>Both looks through the window are needed; matching the code again repeats the opening.</summary>
    public void PaneOKHantei()
    {
        if (Flags.LookMoon != 1 || Flags.LookSpayder != 1 || !PanelsRead(6, 5, 1, 7))
        {
            return;
        }

        GreenCaver.Show();
        Flags.HPanele = 1;
        Save(nameof(ItemState.HPanele));
        Invoke(nameof(PaneOpen), 0.8);
    }

    /// <summary>The panels swing open on the ladder.</summary>
    public void PaneOpen()
    {
        GreenCaver.Hide();
        GreenObject16to2.Show();
        HasigoButton.Show();
    }

    public void LongButtonClick() => Room.LongMaru += "L";

    /// <summary>Only a circle tap is judged, and only once the bean has jumped.</summary>
    public void MaruButtonClick()
    {
        Room.LongMaru += "M";
        if (Flags.HidariAku == 0 && Flags.BeenJunp == 1 && TapSequence.EndsWithAnswer(Room.LongMaru, GreenState.LongMaruAnser))
        {
            GreenHaToCl.Show();
            GreenObject02.Show();
            GreenCaver.Show();
            Invoke(nameof(LMOwari), 2.5);
        }
    }

    /// <summary>The left side of the entrance opens.</summary>
    public void LMOwari()
    {
        GreenObject01.Show();
        Flags.HidariAku = 1;
        Save(nameof(ItemState.HidariAku));
    }

    /// <summary>End of the opening: back at the button panel.</summary>
    public void AniFalse()
    {
        GreenHaToCl.Show();
        GreenObject01.Hide();
        GreenObject02.Hide();
        GreenCaver.Hide();
    }

    /// <summary>The maze's right button; once the maze is passed it leads past it.</summary>
    public void GreenLeft03Right()
    {
        if (Flags.LRMeiroOwaru != 0)
        {
            PastTheMaze();
            return;
        }

        Room.LRMeiro += "R";
        GreenAniR.Show();
        LogMaze();
    }

    /// <summary>The maze's left button: a left tap is judged, and the right way through ends the maze.</summary>
    public void GreenLeft03Left()
    {
        if (Flags.LRMeiroOwaru != 0)
        {
            PastTheMaze();
            return;
        }

        Room.LRMeiro += "L";
        GreenAniL.Show();
        LogMaze();
        if (TapSequence.EndsWithAnswer(Room.LRMeiro, GreenState.LRMeiroAnser))
        {
            GreenObject15.Show();
            Room.GreenBashoLeft = 3;
            Flags.LRMeiroOwaru = 1;
            Save(nameof(ItemState.LRMeiroOwaru));
        }
    }

    public void SmaleEnClick() => Room.DaiShouEn += "s";

    /// <summary>Only a big-circle tap is judged: with the under-table drawing seen, the lamp's
    /// picture seen and the ring on the hose, the lit lamp and the ring are used and the ring swells.</summary>
    public void BigEnClick()
    {
        Room.DaiShouEn += "B";
        if (Flags.LookUnderTable != 1 || Flags.RightHintMita != 1 || Flags.UkiwaTukeru != 1
            || !TapSequence.EndsWithAnswer(Room.DaiShouEn, GreenState.DaiShouEnAnser))
        {
            return;
        }

        GreenCaver.Show();
        GreenHaToCl.Show();
        GreenObject02.Show();
        Flags.UkiwaTukeru = 4;
        Flags.RightON = 4;
        Move(GreenItem03, ItemStrip.Empty);
        Move(GreenItem01, ItemStrip.Empty);
        Save(nameof(ItemState.RightON), nameof(ItemState.UkiwaTukeru));
        Invoke(nameof(FukuramuAni), 3.8);
    }

    /// <summary>The machine has warmed up: the ring swells.</summary>
    public void FukuramuAni()
    {
        GreenObject01.Show();
        GreenObject02.Hide();
    }

    /// <summary>End of the swelling: the swollen ring comes back into the box.</summary>
    public void UkiwaAniFalse()
    {
        GreenHaToCl.Show();
        GreenCaver.Hide();
        GreenObject01.Hide();
        UkiwaHose.Hide();
        Flags.UkiwaFukurumu = 1;
        Move(GreenItem03, HeldItems.Named(nameof(ItemState.UkiwaFukurumu)).Normal);
        Save(nameof(ItemState.UkiwaFukurumu));
    }

    /// <summary>A panel steps one digit up, 9 wrapping to 0; digit d shows with its strip at x = -100 d.</summary>
    private void StepPanel(ref int digit, ref int stripX, IUiRect strip)
    {
        if (digit == 9)
        {
            digit = 0;
            stripX = 0;
        }
        else
        {
            digit++;
            stripX -= 100;
        }

        strip.MoveTo(stripX, 0);
        PaneOKHantei();
    }

    private static bool PanelsRead(int first, int second, int third, int fourth) =>
        Room.pane01 == first && Room.pane02 == second && Room.pane03 == third && Room.pane04 == fourth;

    private void PastTheMaze()
    {
        GreenHaToCl.Show();
        GreenObject15.Show();
        if (Flags.UkiwaTukeru == 1)
        {
            Ukiwa00.Show();
        }

        Room.GreenBashoLeft = 3;
    }

    private void LogMaze() => Log($"LRMeiro----{Room.LRMeiro}");

    private static void Move(IUiRect strip, (int X, int Y) at) => strip.MoveTo(at.X, at.Y);
}
