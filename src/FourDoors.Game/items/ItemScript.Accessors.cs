/*
 * Takes each value from the shared in-memory record at the moment of the call and keeps no copy of
 * its own. An item that is selected or enlarged therefore reads as 2 or 3 until a box-wide pass
 * puts it back to 1.
 */
namespace FourDoors.Game.Items;

/// <summary>Class-wide read accessors of the saved item flags, read by the full save.</summary>
public partial class ItemScript
{
    /// <summary>
    /// Goes 1 held, 2 selected, 3 enlarged, then 4 when CupClick uses the cup up; taps and the
    /// return to idle skip 4, so it stays used.
    /// </summary>
    public static int GetCupToru() => Record.Items.CupToru;

    public static int GetMaruToru() => Record.Items.MaruToru;

    public static int GetBeenJunp() => Record.Items.BeenJunp;

    public static int GetBeenToru() => Record.Items.BeenToru;

    public static int GetLookUnderTable() => Record.Items.LookUnderTable;

    public static int GetUkiWaToru() => Record.Items.UkiWaToru;

    public static int GetForkToru() => Record.Items.ForkToru;

    public static int GetButtonTukeru() => Record.Items.ButtonTukeru;

    public static int GetUpPaneOpen() => Record.Items.UpPaneOpen;

    public static int GetOriAku() => Record.Items.OriAku;

    public static int GetEndPaneOpen() => Record.Items.EndPaneOpen;

    public static int GetRightHintMita() => Record.Items.RightHintMita;

    public static int GetEndPaneTukeru() => Record.Items.EndPaneTukeru;

    public static int GetUkiwaDeta() => Record.Items.UkiwaDeta;

    public static int GetHasigoWarter() => Record.Items.HasigoWarter;

    public static int GetCupseleToru() => Record.Items.CupseleToru;

    /// <summary>
    /// Shares picture row 10 with UkiwaFukurumu, so the slot looks the same for both and only the
    /// flags tell them apart.
    /// </summary>
    public static int GetUkiwaFukurumuWet() => Record.Items.UkiwaFukurumuWet;

    public static int GetLookInWater() => Record.Items.LookInWater;

    public static int GetHidariAku() => Record.Items.HidariAku;

    public static int GetDekoToru() => Record.Items.DekoToru;

    public static int GetHPanele() => Record.Items.HPanele;

    public static int GetHasigoToru() => Record.Items.HasigoToru;

    public static int GetLRMeiroOwaru() => Record.Items.LRMeiroOwaru;

    public static int GetUkiwaTukeru() => Record.Items.UkiwaTukeru;

    public static int GetUkiwaFukurumu() => Record.Items.UkiwaFukurumu;

    /// <summary>
    /// The circle's code needs exactly 1 here: dials at 4 6 8 1 release nothing before that.
    /// </summary>
    public static int GetLookMoon() => Record.Items.LookMoon;

    public static int GetLookSpayder() => Record.Items.LookSpayder;

    public static int GetSenToru() => Record.Items.SenToru;

    public static int GetButtonToru() => Record.Items.ButtonToru;

    public static int GetRightToru() => Record.Items.RightToru;

    public static int GetRightON() => Record.Items.RightON;

    public static int GetHasigoNobasu() => Record.Items.HasigoNobasu;

    public static int GetEndButtonToru() => Record.Items.EndButtonToru;

    /// <summary>
    /// UkiwaClick01 sets this to 1 and UkiWaToru to 4, and saves both with one flush.
    /// </summary>
    public static int GetUkiwaHirogeru() => Record.Items.UkiwaHirogeru;

    public static int GetLookWetUkiwa() => Record.Items.LookWetUkiwa;
}
