/*
 * Ties each saved field's store key to the getter that reads it and the setter that assigns it.
 * The save in QuitingScript walks All and writes what Get returns under Key, while Set assigns
 * into whichever GameRecord it is handed. Names come from nameof, so renaming a field also renames
 * its key, and a value stored under the old key would no longer be found. ItemState.EndOwari is a
 * progress flag without an entry, so this table does not carry it into a save.
 */
using FourDoors.Game.Items;
using FourDoors.Game.Menu;

namespace FourDoors.Game.State;

/// <summary>The 36 variables kept in the store, each under its name followed by "Save": the 35 saved
/// item flags in declaration order, then the hint counter.</summary>
public static class SavedVariables
{
    /// <summary>The saved item flags, in declaration order.</summary>
    public static IReadOnlyList<SavedVariable> ItemFlags { get; } =
    [
        Item(nameof(ItemState.CupToru), ItemScript.GetCupToru, (r, v) => r.Items.CupToru = v),
        Item(nameof(ItemState.MaruToru), ItemScript.GetMaruToru, (r, v) => r.Items.MaruToru = v),
        Item(nameof(ItemState.BeenJunp), ItemScript.GetBeenJunp, (r, v) => r.Items.BeenJunp = v),
        Item(nameof(ItemState.BeenToru), ItemScript.GetBeenToru, (r, v) => r.Items.BeenToru = v),
        Item(nameof(ItemState.LookUnderTable), ItemScript.GetLookUnderTable, (r, v) => r.Items.LookUnderTable = v),
        Item(nameof(ItemState.UkiWaToru), ItemScript.GetUkiWaToru, (r, v) => r.Items.UkiWaToru = v),
        Item(nameof(ItemState.ForkToru), ItemScript.GetForkToru, (r, v) => r.Items.ForkToru = v),
        Item(nameof(ItemState.ButtonTukeru), ItemScript.GetButtonTukeru, (r, v) => r.Items.ButtonTukeru = v),
        Item(nameof(ItemState.UpPaneOpen), ItemScript.GetUpPaneOpen, (r, v) => r.Items.UpPaneOpen = v),
        Item(nameof(ItemState.OriAku), ItemScript.GetOriAku, (r, v) => r.Items.OriAku = v),
        Item(nameof(ItemState.EndPaneOpen), ItemScript.GetEndPaneOpen, (r, v) => r.Items.EndPaneOpen = v),
        Item(nameof(ItemState.RightHintMita), ItemScript.GetRightHintMita, (r, v) => r.Items.RightHintMita = v),
        Item(nameof(ItemState.EndPaneTukeru), ItemScript.GetEndPaneTukeru, (r, v) => r.Items.EndPaneTukeru = v),
        Item(nameof(ItemState.UkiwaDeta), ItemScript.GetUkiwaDeta, (r, v) => r.Items.UkiwaDeta = v),
        Item(nameof(ItemState.HasigoWarter), ItemScript.GetHasigoWarter, (r, v) => r.Items.HasigoWarter = v),
        Item(nameof(ItemState.CupseleToru), ItemScript.GetCupseleToru, (r, v) => r.Items.CupseleToru = v),
        Item(nameof(ItemState.UkiwaFukurumuWet), ItemScript.GetUkiwaFukurumuWet, (r, v) => r.Items.UkiwaFukurumuWet = v),
        Item(nameof(ItemState.LookInWater), ItemScript.GetLookInWater, (r, v) => r.Items.LookInWater = v),
        Item(nameof(ItemState.HidariAku), ItemScript.GetHidariAku, (r, v) => r.Items.HidariAku = v),
        Item(nameof(ItemState.DekoToru), ItemScript.GetDekoToru, (r, v) => r.Items.DekoToru = v),
        Item(nameof(ItemState.HPanele), ItemScript.GetHPanele, (r, v) => r.Items.HPanele = v),
        Item(nameof(ItemState.HasigoToru), ItemScript.GetHasigoToru, (r, v) => r.Items.HasigoToru = v),
        Item(nameof(ItemState.LRMeiroOwaru), ItemScript.GetLRMeiroOwaru, (r, v) => r.Items.LRMeiroOwaru = v),
        Item(nameof(ItemState.UkiwaTukeru), ItemScript.GetUkiwaTukeru, (r, v) => r.Items.UkiwaTukeru = v),
        Item(nameof(ItemState.UkiwaFukurumu), ItemScript.GetUkiwaFukurumu, (r, v) => r.Items.UkiwaFukurumu = v),
        Item(nameof(ItemState.LookMoon), ItemScript.GetLookMoon, (r, v) => r.Items.LookMoon = v),
        Item(nameof(ItemState.LookSpayder), ItemScript.GetLookSpayder, (r, v) => r.Items.LookSpayder = v),
        Item(nameof(ItemState.SenToru), ItemScript.GetSenToru, (r, v) => r.Items.SenToru = v),
        Item(nameof(ItemState.ButtonToru), ItemScript.GetButtonToru, (r, v) => r.Items.ButtonToru = v),
        Item(nameof(ItemState.RightToru), ItemScript.GetRightToru, (r, v) => r.Items.RightToru = v),
        Item(nameof(ItemState.RightON), ItemScript.GetRightON, (r, v) => r.Items.RightON = v),
        Item(nameof(ItemState.HasigoNobasu), ItemScript.GetHasigoNobasu, (r, v) => r.Items.HasigoNobasu = v),
        Item(nameof(ItemState.EndButtonToru), ItemScript.GetEndButtonToru, (r, v) => r.Items.EndButtonToru = v),
        Item(nameof(ItemState.UkiwaHirogeru), ItemScript.GetUkiwaHirogeru, (r, v) => r.Items.UkiwaHirogeru = v),
        Item(nameof(ItemState.LookWetUkiwa), ItemScript.GetLookWetUkiwa, (r, v) => r.Items.LookWetUkiwa = v),
    ];

    /// <summary>
    /// Its setter writes to the record's Menu rather than its Items, and its store key comes out as
    /// "HintMitaNoSave". It has to be declared before All: static initialisers run in textual
    /// order, so below All it would still be null when copied in, and the loop that saves would
    /// fail on that null entry.
    /// </summary>
    public static SavedVariable HintMitaNo { get; } =
        new(nameof(MenuState.HintMitaNo), MenuScript.GetHintMitaNo, (r, v) => r.Menu.HintMitaNo = v);

    /// <summary>All 36, in the order the game writes and reads them.</summary>
    public static IReadOnlyList<SavedVariable> All { get; } = [.. ItemFlags, HintMitaNo];

    /// <summary>
    /// Scans All for an exact, case-sensitive match on the field name, not the store key: "CupToru"
    /// finds its entry, while "CupToruSave" throws, as does null. Callers therefore never get null
    /// back.
    /// </summary>
    public static SavedVariable Named(string name) =>
        All.FirstOrDefault(v => v.Name == name) ?? throw new ArgumentException($"'{name}' is not saved", nameof(name));

    /// <summary>
    /// The name, getter and setter of a row are separate references whose types are the same in
    /// every row, so the compiler accepts a row that mixes two flags. Such a row would save one
    /// flag's value under another's key; check all three when adding one.
    /// </summary>
    private static SavedVariable Item(string name, Func<int> get, Action<GameRecord, int> set) => new(name, get, set);
}
