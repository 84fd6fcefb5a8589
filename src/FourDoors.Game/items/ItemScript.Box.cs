namespace FourDoors.Game.Items;

/// <summary>The five slots: a tap selects the slot's idle item, a second tap enlarges it. Selection
/// lives in memory only; the store keeps held items as 1.</summary>
public partial class ItemScript
{
    public void OnClickItem01() => TapSlot(1);

    public void OnClickItem02() => TapSlot(2);

    public void OnClickItem03() => TapSlot(3);

    public void OnClickItem04() => TapSlot(4);

    public void OnClickItem05() => TapSlot(5);

    /// <summary>Puts the selected item back to idle, whichever slot it is in.</summary>
    public void ItemBoxTwokaraModosu()
    {
        foreach (var item in HeldItems.BoxWide)
        {
            if (item.State == 2)
            {
                item.State = 1;
                ShowNormal(item);
            }
        }
    }

    /// <summary>Returns every held item (idle, selected or enlarged) to idle.</summary>
    public void ItemTotteruKa()
    {
        foreach (var item in HeldItems.BoxWide)
        {
            if (item.State is 1 or 2 or 3)
            {
                item.State = 1;
                ShowNormal(item);
            }
        }
    }

    public void OtoDeru() => Sounds.Play(0);

    public void OtoDeru01() => Sounds.Play(1);

    private void TapSlot(int slot)
    {
        // A slot's items follow one another in play, so one tap changes one of them; each is still
        // looked at on its own.
        foreach (var item in HeldItems.InSlot(slot))
        {
            if (item.State == 1)
            {
                ItemBoxTwokaraModosu();
                item.State = 2;
                ShowHighlighted(item);
            }
            else if (item.State == 2)
            {
                ItemUpFalse();
                item.State = 3;
                CloseUp(item.FirstCloseUp).Show();
                MenuButton.Hide();
            }
        }
    }
}
