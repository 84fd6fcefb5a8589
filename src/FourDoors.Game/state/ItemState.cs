namespace FourDoors.Game.State;

/// <summary>The class-wide variables of the item behaviour: the progress flags (items and events)
/// and the close-up puzzle state.</summary>
public sealed class ItemState
{
    // Progress flags, in declaration order. Items: 0 not taken, 1 held, 2 selected, 3 enlarged, 4 used.
    public int CupToru;
    public int MaruToru;
    public int BeenJunp;
    public int BeenToru;
    public int LookUnderTable;
    public int UkiWaToru;
    public int ForkToru;
    public int ButtonTukeru;
    public int UpPaneOpen;
    public int OriAku;
    public int EndPaneOpen;
    public int RightHintMita;
    public int EndPaneTukeru;
    public int EndOwari;
    public int UkiwaDeta;
    public int HasigoWarter;
    public int CupseleToru;
    public int UkiwaFukurumuWet;
    public int LookInWater;
    public int HidariAku;
    public int DekoToru;
    public int HPanele;
    public int HasigoToru;
    public int LRMeiroOwaru;
    public int UkiwaTukeru;
    public int UkiwaFukurumu;
    public int LookMoon;
    public int LookSpayder;
    public int SenToru;
    public int ButtonToru;
    public int RightToru;
    public int RightON;
    public int HasigoNobasu;
    public int EndButtonToru;
    public int UkiwaHirogeru;
    public int LookWetUkiwa;

    // Close-up state, never saved: item sides, the circle's dials, the decoration's colour parts.
    public int RightUraOmote;
    public int DekoUraOmote;
    public int UkiwaUraOmote;
    public int EndButtonUraOmote;
    public int MaruNo01;
    public int MaruNo02;
    public int MaruNo03;
    public int MaruNo04;
    public int MaruX01;
    public int MaruX02;
    public int MaruX03;
    public int MaruX04;
    public int DekoR;
    public int DekoY;
    public int DekoG;
    public int DekoB;
    public int DekoRx;
    public int DekoYx;
    public int DekoGx;
    public int DekoBx;

    /// <summary>Every close-up variable back to 0.</summary>
    public void ResetCloseUp()
    {
        RightUraOmote = DekoUraOmote = UkiwaUraOmote = EndButtonUraOmote = 0;
        MaruNo01 = MaruNo02 = MaruNo03 = MaruNo04 = 0;
        MaruX01 = MaruX02 = MaruX03 = MaruX04 = 0;
        DekoR = DekoY = DekoG = DekoB = 0;
        DekoRx = DekoYx = DekoGx = DekoBx = 0;
    }
}
