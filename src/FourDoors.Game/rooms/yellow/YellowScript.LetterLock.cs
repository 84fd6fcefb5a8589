using FourDoors.Game.Platform;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The lower panel's letter lock: five columns of A to Z, each with an up and a down
/// button, usable once the end button is fitted. After every press the panel shows whether the
/// columns spell the answer; the solved state lives only in the five settings.</summary>
public partial class YellowScript
{
    /// <summary>C O U N T, with A as setting 0.</summary>
    private static bool LetterAnswerSet =>
        Room.AlfaNo01 == 2 && Room.AlfaNo02 == 14 && Room.AlfaNo03 == 20 && Room.AlfaNo04 == 13 && Room.AlfaNo05 == 19;

    public void EndPaneUP01() => TurnLetter(LockWheel.Letter.Up, ref Room.AlfaNo01, ref Room.AlfaX01, AlfaRect01);

    public void EndPaneUP02() => TurnLetter(LockWheel.Letter.Up, ref Room.AlfaNo02, ref Room.AlfaX02, AlfaRect02);

    public void EndPaneUP03() => TurnLetter(LockWheel.Letter.Up, ref Room.AlfaNo03, ref Room.AlfaX03, AlfaRect03);

    public void EndPaneUP04() => TurnLetter(LockWheel.Letter.Up, ref Room.AlfaNo04, ref Room.AlfaX04, AlfaRect04);

    public void EndPaneUP05() => TurnLetter(LockWheel.Letter.Up, ref Room.AlfaNo05, ref Room.AlfaX05, AlfaRect05);

    public void EndPaneDown01() => TurnLetter(LockWheel.Letter.Down, ref Room.AlfaNo01, ref Room.AlfaX01, AlfaRect01);

    public void EndPaneDown02() => TurnLetter(LockWheel.Letter.Down, ref Room.AlfaNo02, ref Room.AlfaX02, AlfaRect02);

    public void EndPaneDown03() => TurnLetter(LockWheel.Letter.Down, ref Room.AlfaNo03, ref Room.AlfaX03, AlfaRect03);

    public void EndPaneDown04() => TurnLetter(LockWheel.Letter.Down, ref Room.AlfaNo04, ref Room.AlfaX04, AlfaRect04);

    public void EndPaneDown05() => TurnLetter(LockWheel.Letter.Down, ref Room.AlfaNo05, ref Room.AlfaX05, AlfaRect05);

    /// <summary>The panel's picture follows the columns: solved while they spell the answer.</summary>
    public void EndPaneOkButton01()
    {
        if (LetterAnswerSet)
        {
            YellowObject01.Hide();
            YellowObject02.Show();
        }
        else
        {
            YellowObject01.Show();
            YellowObject02.Hide();
        }
    }

    private delegate void Step(ref int setting, ref int x, IUiRect strip);

    private void TurnLetter(Step step, ref int setting, ref int x, IUiRect strip)
    {
        if (Flags.EndPaneTukeru != 1)
        {
            return;
        }

        step(ref setting, ref x, strip);
        EndPaneOkButton01();
    }
}
