using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Taking an item from its spot in a room into the box. The room shows a spot only while
/// its item is not taken, so a pick-up needs no check of its own.</summary>
public partial class ItemScript
{
    public void CupButtonClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.CupToru));
    }

    public void MaruButtonClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.MaruToru));
    }

    /// <summary>The capsule's spot has two pictures; both go.</summary>
    public void CupselClick()
    {
        ItemObject01.Hide();
        ItemObject02.Hide();
        Take(nameof(ItemState.CupseleToru));
    }

    public void UkiwaClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.UkiWaToru));
    }

    public void ForkClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.ForkToru));
    }

    public void DekoClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.DekoToru));
    }

    public void HasigoClick()
    {
        ItemObject01.Hide();
        Take(nameof(ItemState.HasigoToru));
    }
}
