using FourDoors.Game.State;

namespace FourDoors.Game.Rooms.Yellow;

/// <summary>The button inside the opened upper panel: a long first stage, then the cage at the
/// bottom of the hole opens. The cover stays up from the press until the cage stands open.</summary>
public partial class YellowScript
{
    private const double CageOpeningDelay = 3.8;

    public void InPaneButton01()
    {
        if (Flags.OriAku != 0)
        {
            return;
        }

        YellowCaver.Show();
        YellowHaToCl.Show();
        YellowObject01.Show();
        Invoke(nameof(InPaneButton02), CageOpeningDelay);
    }

    public void InPaneButton02()
    {
        YellowObject01.Hide();
        YellowObject02.Show();
        Flags.OriAku = 1;
        Save(nameof(ItemState.OriAku));
    }

    /// <summary>End of the cage opening.</summary>
    public void OriAniFalse()
    {
        YellowHaToCl.Show();
        YellowCaver.Hide();
        YellowObject01.Hide();
    }
}
