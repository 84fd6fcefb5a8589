using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Taking an item from its spot in a room into the box. The room shows a spot only while
/// its item is not taken, so a pick-up needs no check of its own.</summary>
public partial class ItemScript
{
    public void CupButtonClick()
    {
        ItemObject01.Hide();
        Flags.CupToru = 1;
        ShowInBox(nameof(ItemState.CupToru));
        Save(nameof(ItemState.CupToru));
    }

    public void MaruButtonClick()
    {
        ItemObject01.Hide();
        Flags.MaruToru = 1;
        ShowInBox(nameof(ItemState.MaruToru));
        Save(nameof(ItemState.MaruToru));
    }

    /// <summary>The capsule's spot has two pictures; both go.</summary>
    public void CupselClick()
    {
        ItemObject01.Hide();
        ItemObject02.Hide();
        Flags.CupseleToru = 1;
        ShowInBox(nameof(ItemState.CupseleToru));
        Save(nameof(ItemState.CupseleToru));
    }

    public void UkiwaClick()
    {
        Flags.UkiWaToru = 1;
        ItemObject01.Hide();
        ShowInBox(nameof(ItemState.UkiWaToru));
        Save(nameof(ItemState.UkiWaToru));
    }

    public void ForkClick()
    {
        Flags.ForkToru = 1;
        ItemObject01.Hide();
        ShowInBox(nameof(ItemState.ForkToru));
        Save(nameof(ItemState.ForkToru));
    }

    public void DekoClick()
    {
        Flags.DekoToru = 1;
        ItemObject01.Hide();
        ShowInBox(nameof(ItemState.DekoToru));
        Save(nameof(ItemState.DekoToru));
    }

    public void HasigoClick()
    {
        Flags.HasigoToru = 1;
        ItemObject01.Hide();
        ShowInBox(nameof(ItemState.HasigoToru));
        Save(nameof(ItemState.HasigoToru));
    }
}
