using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>The two code puzzles on items: four dials on the circle (4 6 8 1, once the moon has
/// been looked at) release the stopper; four colour parts on the decoration (red 0, yellow 2,
/// green 1, blue 1, once the player has looked under the table) release the button. The code is
/// checked after every press, so it opens on the press that completes it.</summary>
public partial class ItemScript
{
    private const double OpeningDelay = 0.8;

    private static bool CircleCodeSet =>
        Flags.LookMoon == 1 && Flags.MaruNo01 == 4 && Flags.MaruNo02 == 6 && Flags.MaruNo03 == 8 && Flags.MaruNo04 == 1;

    private static bool DecorationCodeSet =>
        Flags.LookUnderTable == 1 && Flags.DekoR == 0 && Flags.DekoY == 2 && Flags.DekoG == 1 && Flags.DekoB == 1;

    /// <summary>The button on the closed circle brings up its dials.</summary>
    public void MaruUpButton02()
    {
        UpMaruToru01.Hide();
        UpMaruToru03.Show();
    }

    public void MaruUpButton0301() => TurnDial(ref Flags.MaruNo01, ref Flags.MaruX01, Maru01);

    public void MaruUpButton0302() => TurnDial(ref Flags.MaruNo02, ref Flags.MaruX02, Maru02);

    public void MaruUpButton0303() => TurnDial(ref Flags.MaruNo03, ref Flags.MaruX03, Maru03);

    public void MaruUpButton0304() => TurnDial(ref Flags.MaruNo04, ref Flags.MaruX04, Maru04);

    /// <summary>The circle is used up at once; the cover stays over the opening until the stopper
    /// comes out.</summary>
    public void MaruOkButton()
    {
        if (!CircleCodeSet)
        {
            return;
        }

        ItemCaver.Show();
        Flags.MaruToru = 4;
        EmptySlotOf(nameof(ItemState.MaruToru));
        Save(nameof(ItemState.MaruToru));
        Invoke(nameof(MaruOpen), OpeningDelay);
    }

    public void MaruOpen()
    {
        UpMaruToru03.Hide();
        UpMaruToru04.Show();
    }

    /// <summary>End of the circle's opening: the stopper comes out into its close-up.</summary>
    public void MaruOpen02()
    {
        ItemOto01.Show();
        ItemCaver.Hide();
        UpMaruToru04.Hide();
        UpSenToru01.Show();
        Give(nameof(ItemState.SenToru));
    }

    /// <summary>The button on the back of the decoration brings up its colour parts.</summary>
    public void DekoClick02()
    {
        UpDekoToru02.Hide();
        UpDekoToru03.Show();
    }

    public void DekoRed() => StepColour(ref Flags.DekoR, ref Flags.DekoRx, DekoRRect);

    public void DekoYellow() => StepColour(ref Flags.DekoY, ref Flags.DekoYx, DekoYRect);

    public void DekoGreen() => StepColour(ref Flags.DekoG, ref Flags.DekoGx, DekoGRect);

    public void DekoBlue() => StepColour(ref Flags.DekoB, ref Flags.DekoBx, DekoBRect);

    /// <summary>The decoration is used up at once; the colours stay under the cover a moment before
    /// it bursts.</summary>
    public void DekoOkHantei()
    {
        if (!DecorationCodeSet)
        {
            return;
        }

        ItemCaver.Show();
        Flags.DekoToru = 4;
        EmptySlotOf(nameof(ItemState.DekoToru));
        Save(nameof(ItemState.DekoToru));
        Invoke(nameof(DekoHaretuAni), OpeningDelay);
    }

    public void DekoHaretuAni()
    {
        UpDekoToru03.Hide();
        ItemAni01.Show();
    }

    /// <summary>End of the burst: the button comes out into its close-up.</summary>
    public void DekoAnifalse()
    {
        ItemOto01.Show();
        ItemAni01.Hide();
        ItemCaver.Hide();
        UpButtonToru01.Show();
        Give(nameof(ItemState.ButtonToru));
    }

    private void TurnDial(ref int digit, ref int x, IUiRect dial)
    {
        CodeWheel.Dial.Step(ref digit, ref x, dial);
        MaruOkButton();
    }

    private void StepColour(ref int setting, ref int x, IUiRect part)
    {
        CodeWheel.ColourPart.Step(ref setting, ref x, part);
        DekoOkHantei();
    }
}
