namespace FourDoors.Game.State;

/// <summary>The green room's positions, number panels and the taps entered in its three sequence
/// puzzles.</summary>
public sealed class GreenState
{
    public const string LongMaruAnser = "MMLMLM";
    public const string LRMeiroAnser = "RRLRLL";
    public const string DaiShouEnAnser = "sBsBBssB";

    public int GreenBasho;
    public int GreenBashoRight;
    public int GreenBashoLeft;
    public int pane01;
    public int pane02;
    public int pane03;
    public int pane04;
    public int paneX01;
    public int paneX02;
    public int paneX03;
    public int paneX04;

    // The taps entered so far; no reset empties them, only the room's back handler does.
    public string LongMaru = "";
    public string LRMeiro = "";
    public string DaiShouEn = "";

    /// <summary>The eleven integers back to 0; the entered taps stay.</summary>
    public void ResetPositionsAndPanels()
    {
        GreenBasho = GreenBashoRight = GreenBashoLeft = 0;
        pane01 = pane02 = pane03 = pane04 = 0;
        paneX01 = paneX02 = paneX03 = paneX04 = 0;
    }
}
