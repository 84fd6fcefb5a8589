using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The upper panel's shape lock: four wheels that turn once the button has been fitted,
/// and an OK that opens the panel a moment after the wheels stand at three stars, two circles,
/// one square and four triangles.</summary>
public partial class YellowScript
{
    private const double PanelOpeningDelay = 0.8;

    private static bool ShapeAnswerSet =>
        Room.DekoNo == 3 && Room.MaruNo == 2 && Room.SikakuNo == 1 && Room.SankakuNo == 4;

    public void DekoButton() => TurnShape(ref Room.DekoNo, ref Room.Dekox, Deko);

    public void MaruButton() => TurnShape(ref Room.MaruNo, ref Room.Marux, Maru);

    public void SikakuButton() => TurnShape(ref Room.SikakuNo, ref Room.Sikakux, Sikaku);

    public void SankakuButton() => TurnShape(ref Room.SankakuNo, ref Room.Sankakux, Sankaku);

    /// <summary>A wrong setting does nothing at all; the right one holds the cover up while the
    /// panel unlocks.</summary>
    public void YellowOKButton01()
    {
        if (!ShapeAnswerSet)
        {
            return;
        }

        YellowCaver.Show();
        Invoke(nameof(YellowOKButton02), PanelOpeningDelay);
    }

    public void YellowOKButton02()
    {
        YellowCaver.Hide();
        YellowObject03to2.Show();
        Flags.UpPaneOpen = 1;
        ShowUpperPanelIfOpen();
        Save(nameof(ItemState.UpPaneOpen));
    }

    /// <summary>Without the fitted button the wheels are stuck: no click, no turn.</summary>
    private void TurnShape(ref int setting, ref int x, IUiRect strip)
    {
        if (Flags.ButtonTukeru != 1)
        {
            return;
        }

        YellowOto();
        LockWheel.Shape.Up(ref setting, ref x, strip);
    }
}
