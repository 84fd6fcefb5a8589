using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Using the selected item on a spot in a room, and the ends of the animations that
/// follow. A spot tapped with nothing or the wrong item selected does nothing.</summary>
public partial class ItemScript
{
    /// <summary>The stopper goes into the blue room's drain.</summary>
    public void SenClick()
    {
        if (Flags.SenToru != 2)
        {
            return;
        }

        Flags.SenToru = 4;
        ItemCaver.Show();
        ItemAni01.Show();
        EmptySlotOf(nameof(ItemState.SenToru));
        Save(nameof(ItemState.SenToru));
    }

    /// <summary>The fork makes the bean jump off its place; the fork stays selected.</summary>
    public void BeenJunpClick()
    {
        if (Flags.BeenJunp != 0 || Flags.ForkToru != 2)
        {
            return;
        }

        Flags.BeenJunp = 1;
        ItemCaver.Show();
        ItemAni01.Show();
        Save(nameof(ItemState.BeenJunp));
    }

    /// <summary>The fork is stuck into the jumped bean: the fork is used up and the bean on the fork
    /// is held. The slot keeps the fork's picture until the animation ends.</summary>
    public void BeenSasu()
    {
        if (Flags.BeenToru != 0 || Flags.BeenJunp != 1 || Flags.ForkToru != 2)
        {
            return;
        }

        ItemCaver.Show();
        ItemObject01.Hide();
        ItemAni01.Show();
        Flags.ForkToru = 4;
        Flags.BeenToru = 1;
        Save(nameof(ItemState.BeenToru), nameof(ItemState.ForkToru));
    }

    /// <summary>The bean on the fork brings the water, once the stopper is in.</summary>
    public void MameOpen()
    {
        if (Flags.BeenToru != 2 || Flags.SenToru != 4)
        {
            return;
        }

        ItemCaver.Show();
        ItemAni01.Show();
        Flags.HasigoWarter = 2;
        Flags.BeenToru = 4;
        EmptySlotOf(nameof(ItemState.BeenToru));
        Save(nameof(ItemState.BeenToru), nameof(ItemState.HasigoWarter));
    }

    /// <summary>The button is fitted into the yellow room's upper panel: the click sounds and the step
    /// is saved at once, the panel changes a moment later.</summary>
    public void PaneButton()
    {
        if (Flags.ButtonToru != 2)
        {
            return;
        }

        Flags.ButtonTukeru = 1;
        Flags.ButtonToru = 4;
        Sounds.Play(0);
        Save(nameof(ItemState.ButtonToru), nameof(ItemState.ButtonTukeru));
        Invoke(nameof(PaneButton02), 0.4);
    }

    public void PaneButton02()
    {
        ItemObject01.Hide();
        ItemObject02.Show();
        EmptySlotOf(nameof(ItemState.ButtonToru));
    }

    /// <summary>The spread float ring is attached in the green room.</summary>
    public void TukeruUkiwa()
    {
        if (Flags.UkiwaHirogeru != 2)
        {
            return;
        }

        Flags.UkiwaTukeru = 1;
        Flags.UkiwaHirogeru = 4;
        ItemObject01.Show();
        EmptySlotOf(nameof(ItemState.UkiwaHirogeru));
        Save(nameof(ItemState.UkiwaHirogeru), nameof(ItemState.UkiwaTukeru));
    }

    /// <summary>The end button is fitted into the yellow room's lower panel.</summary>
    public void EndTukerubutton()
    {
        if (Flags.EndButtonToru != 2)
        {
            return;
        }

        ItemObject01.Hide();
        ItemObject02.Show();
        Flags.EndPaneTukeru = 1;
        Flags.EndButtonToru = 4;
        EmptySlotOf(nameof(ItemState.EndButtonToru));
        Save(nameof(ItemState.EndPaneTukeru), nameof(ItemState.EndButtonToru));
    }

    /// <summary>End of the fork going into the bean: the slot now shows the bean on the fork.</summary>
    public void BeenSasuAniFalse()
    {
        ItemCaver.Hide();
        ItemAni01.Hide();
        ItemObject01.Show();
        ShowInBox(nameof(ItemState.BeenToru));
    }

    public void ItemAniFalse()
    {
        ItemCaver.Hide();
        ItemObject01.Show();
        ItemAni01.Hide();
    }

    public void WaterForlAni01() => ItemObject01.Show();

    public void WaterForlAni02() => ItemAni01.Hide();

    public void WaterForlAni03()
    {
        ItemAni02.Hide();
        ItemObject02.Show();
        ItemCaver.Hide();
        ItemAni01.Hide();
    }
}
