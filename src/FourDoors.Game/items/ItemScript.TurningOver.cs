/*
 * Swaps an enlarged item's front and back pictures on a click and records the side showing in the
 * shared item flags, 0 for front and 1 for back. Three handlers pass their flag and picture pair
 * to TurnOver; the float ring has its own, since its wetness picks the pair. The sides are not
 * saved here.
 */
using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Items;

/// <summary>Turning an enlarged item over between its front and its back.</summary>
public partial class ItemScript
{
    public void RightClick01() => TurnOver(ref Flags.RightUraOmote, UpRightToru01, UpRightToru02);

    public void DekoClick01() => TurnOver(ref Flags.DekoUraOmote, UpDekoToru01, UpDekoToru02);

    public void EndButtonClick01() => TurnOver(ref Flags.EndButtonUraOmote, EndButtonToru01, EndButtonToru02);

    /// <summary>The swollen float ring, dry or wet. The first look at the back of the wet ring is
    /// remembered for the hints.</summary>
    public void UkiwaUraOmoteClick()
    {
        var items = Flags;
        if (items.UkiwaUraOmote == 0)
        {
            if (items.UkiwaFukurumuWet == 0)
            {
                UpUkiWaToru03.Hide();
                UpUkiWaToru04.Show();
            }
            else if (items.UkiwaFukurumuWet == 3)
            {
                UpUkiWaToru05.Hide();
                UpUkiWaToru06.Show();
                // Saves only on the change from 0 to 1, so later looks write nothing.
                if (items.LookWetUkiwa == 0)
                {
                    items.LookWetUkiwa = 1;
                    Save(nameof(ItemState.LookWetUkiwa));
                }
            }

            // Flips for other wetness values too, though no picture is swapped then.
            items.UkiwaUraOmote = 1;
        }
        else if (items.UkiwaUraOmote == 1)
        {
            if (items.UkiwaFukurumuWet == 0)
            {
                UpUkiWaToru04.Hide();
                UpUkiWaToru03.Show();
            }
            else if (items.UkiwaFukurumuWet == 3)
            {
                UpUkiWaToru06.Hide();
                UpUkiWaToru05.Show();
            }

            items.UkiwaUraOmote = 0;
        }
    }

    /// <summary>
    /// Takes the flag by reference so the shared record itself changes; a side other than 0 or 1
    /// leaves everything as it is.
    /// </summary>
    private static void TurnOver(ref int side, ISceneObject front, ISceneObject back)
    {
        if (side == 0)
        {
            front.Hide();
            back.Show();
            side = 1;
        }
        else if (side == 1)
        {
            front.Show();
            back.Hide();
            side = 0;
        }
    }
}
