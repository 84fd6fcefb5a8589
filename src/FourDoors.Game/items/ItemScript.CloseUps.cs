using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Items that change inside their close-up: the cup lets the light fall out, the light is
/// switched on, the capsule opens on the end button, the float ring spreads and the ladder extends.
/// A new item comes straight into its close-up: it is saved as held (1) and then shown enlarged (3).</summary>
public partial class ItemScript
{
    public void CupClick()
    {
        ItemCaver.Show();
        UpCupToru.Hide();
        ItemAni01.Show();
        Flags.CupToru = 4;
        EmptySlotOf(nameof(ItemState.CupToru));
        Save(nameof(ItemState.CupToru));
    }

    /// <summary>End of the cup's animation: the light has fallen out.</summary>
    public void RightDeruAniFalse()
    {
        ItemCaver.Hide();
        ItemAni01.Hide();
        UpRightToru01.Show();
        Give(nameof(ItemState.RightToru));
    }

    /// <summary>The switch on the back of the light.</summary>
    public void RightClick02()
    {
        ItemOto01.Show();
        UpRightToru03.Show();
        UpRightToru02.Hide();
        Flags.RightToru = 4;
        Give(nameof(ItemState.RightON), savedAfter: nameof(ItemState.RightToru));
    }

    public void CupseleClick01()
    {
        ItemCaver.Show();
        UpCupseleToru01.Hide();
        ItemAni01.Show();
        Flags.CupseleToru = 4;
        EmptySlotOf(nameof(ItemState.CupseleToru));
        Save(nameof(ItemState.CupseleToru));
    }

    /// <summary>End of the capsule's opening: out comes the end button, and the yellow room's lower
    /// panel appears.</summary>
    public void CupseleAkeAni()
    {
        ItemOto01.Show();
        ItemCaver.Hide();
        ItemAni01.Hide();
        EndButtonToru01.Show();
        Flags.EndPaneOpen = 1;
        Give(nameof(ItemState.EndButtonToru), savedAfter: nameof(ItemState.EndPaneOpen));
    }

    /// <summary>The folded float ring spreads.</summary>
    public void UkiwaClick01()
    {
        UpUkiWaToru01.Hide();
        UpUkiWaToru02.Show();
        Flags.UkiWaToru = 4;
        Give(nameof(ItemState.UkiwaHirogeru), savedBefore: nameof(ItemState.UkiWaToru));
    }

    /// <summary>The button on the back of the wet float ring opens a closer view.</summary>
    public void UkiwaClick02()
    {
        UpUkiWaToru06.Hide();
        UpUkiWaToru07.Show();
    }

    /// <summary>The folded ladder extends.</summary>
    public void HasigoClick01()
    {
        UpHasigoToru01.Hide();
        UpHasigoToru02.Show();
        Flags.HasigoToru = 4;
        Give(nameof(ItemState.HasigoNobasu), savedBefore: nameof(ItemState.HasigoToru));
    }
}
