using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The lower panel opening, the float ring coming out of the opened upper panel, and the
/// light shone in the cage.</summary>
public partial class YellowScript
{
    private const int PressesToLetTheRingOut = 3;

    /// <summary>The closed lower panel's handle: its opening animation plays under the cover.</summary>
    public void OpenAniClick()
    {
        YellowCaver.Show();
        YellowObject01.Show();
    }

    public void OpenAniFalse()
    {
        YellowCaver.Hide();
        YellowObject01.Hide();
        YellowObject04End01.Hide();
        YellowObject04End02.Show();
        EndButton01.Show();
        Flags.EndPaneOpen = 2;
        Save(nameof(ItemState.EndPaneOpen));
    }

    /// <summary>Every press counts; the third of one visit lets the ring out while it has not been
    /// taken.</summary>
    public void UkiwaDeruButton()
    {
        Room.UkiwaKaisuu++;
        if (Flags.UkiWaToru != 0 || Room.UkiwaKaisuu != PressesToLetTheRingOut)
        {
            return;
        }

        YellowCaver.Show();
        YellowObject01.Show();
        UkiwaButton.Show();
        Flags.UkiwaDeta = 1;
        Save(nameof(ItemState.UkiwaDeta));
    }

    public void UkiwaAniFalse()
    {
        YellowCaver.Hide();
        YellowObject01.Hide();
    }

    /// <summary>The lit light, selected, reveals the picture on the cage's wall.</summary>
    public void RightAteru()
    {
        if (Flags.RightON != 2)
        {
            return;
        }

        RightImage.Show();
        Flags.RightHintMita = 1;
        Save(nameof(ItemState.RightHintMita));
    }
}
