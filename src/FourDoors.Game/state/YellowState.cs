namespace FourDoors.Game.State;

/// <summary>The yellow room's view, its shape wheels, its letter wheels and the float-ring button's
/// tap count.</summary>
public sealed class YellowState
{
    public int YellowBasho;
    public int DekoNo;
    public int SikakuNo;
    public int SankakuNo;
    public int MaruNo;
    public int Dekox;
    public int Sikakux;
    public int Sankakux;
    public int Marux;
    public int AlfaNo01;
    public int AlfaNo02;
    public int AlfaNo03;
    public int AlfaNo04;
    public int AlfaNo05;
    public int AlfaX01;
    public int AlfaX02;
    public int AlfaX03;
    public int AlfaX04;
    public int AlfaX05;
    public int UkiwaKaisuu;

    /// <summary>All twenty integers back to 0.</summary>
    public void Reset()
    {
        YellowBasho = 0;
        DekoNo = SikakuNo = SankakuNo = MaruNo = 0;
        Dekox = Sikakux = Sankakux = Marux = 0;
        AlfaNo01 = AlfaNo02 = AlfaNo03 = AlfaNo04 = AlfaNo05 = 0;
        AlfaX01 = AlfaX02 = AlfaX03 = AlfaX04 = AlfaX05 = 0;
        UkiwaKaisuu = 0;
    }
}
