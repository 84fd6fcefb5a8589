using System.Reflection;
using FourDoors.Game.State;
using FourDoors.Game.Tests.Support;

namespace FourDoors.Game.Tests.State;

/// <summary>Reads and writes the game record by variable name, so that tests check the record's
/// fields themselves rather than the game's own tables.</summary>
internal static class RecordFields
{
    /// <summary>The 36 store keys, as the quit dialog writes them.</summary>
    public static readonly string[] SaveKeys =
    [
        "CupToruSave", "MaruToruSave", "BeenJunpSave", "BeenToruSave", "LookUnderTableSave", "UkiWaToruSave",
        "ForkToruSave", "ButtonTukeruSave", "UpPaneOpenSave", "OriAkuSave", "EndPaneOpenSave", "RightHintMitaSave",
        "EndPaneTukeruSave", "HasigoWarterSave", "CupseleToruSave", "UkiwaFukurumuWetSave", "LookInWaterSave",
        "HidariAkuSave", "DekoToruSave", "HPaneleSave", "HasigoToruSave", "LRMeiroOwaruSave", "UkiwaTukeruSave",
        "UkiwaFukurumuSave", "LookMoonSave", "LookSpayderSave", "SenToruSave", "ButtonToruSave", "RightToruSave",
        "RightONSave", "HasigoNobasuSave", "EndButtonToruSave", "UkiwaHirogeruSave", "LookWetUkiwaSave",
        "UkiwaDetaSave", "HintMitaNoSave",
    ];

    /// <summary>The seventeen item flags: 1 to 3 are held, and restore turns 2 and 3 into 1.</summary>
    public static readonly string[] Items =
    [
        "CupToru", "RightToru", "RightON", "CupseleToru", "EndButtonToru", "MaruToru", "SenToru", "DekoToru",
        "ButtonToru", "UkiWaToru", "UkiwaHirogeru", "UkiwaFukurumu", "UkiwaFukurumuWet", "ForkToru", "BeenToru",
        "HasigoToru", "HasigoNobasu",
    ];

    /// <summary>The close-up puzzle state of the item behaviour, never saved.</summary>
    public static readonly string[] CloseUp =
    [
        "RightUraOmote", "DekoUraOmote", "UkiwaUraOmote", "EndButtonUraOmote",
        "MaruNo01", "MaruNo02", "MaruNo03", "MaruNo04", "MaruX01", "MaruX02", "MaruX03", "MaruX04",
        "DekoR", "DekoY", "DekoG", "DekoB", "DekoRx", "DekoYx", "DekoGx", "DekoBx",
    ];

    public static IEnumerable<string> SavedNames => SaveKeys.Select(k => k[..^"Save".Length]);

    /// <summary>Every variable of the record, as "Items.CupToru", "Hall.Basho", ...</summary>
    public static Dictionary<string, object?> Snapshot(GameRecord record) =>
        All(record).ToDictionary(f => f.Path, f => f.Field.GetValue(f.Owner), StringComparer.Ordinal);

    /// <summary>Gives every variable of the record a value of its own that no reset or restore would
    /// produce: integers 101, 102, ..., strings "typed…", the banner a stand-in.</summary>
    public static void Dirty(GameRecord record)
    {
        var next = 101;
        foreach (var (_, owner, field) in All(record))
        {
            if (field.FieldType == typeof(int))
            {
                field.SetValue(owner, next++);
            }
            else if (field.FieldType == typeof(string))
            {
                field.SetValue(owner, $"typed{next++}");
            }
            else
            {
                field.SetValue(owner, new FakeBannerView(new Journal()));
            }
        }
    }

    /// <summary>A saved variable by name: the hint counter lives with the menu, all others with the items.</summary>
    public static int Saved(GameRecord record, string name)
    {
        var (owner, field) = SavedField(record, name);
        return (int)field.GetValue(owner)!;
    }

    public static void SetSaved(GameRecord record, string name, int value)
    {
        var (owner, field) = SavedField(record, name);
        field.SetValue(owner, value);
    }

    private static (object Owner, FieldInfo Field) SavedField(GameRecord record, string name)
    {
        object owner = name == nameof(MenuState.HintMitaNo) ? record.Menu : record.Items;
        var field = owner.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"no variable '{name}'", nameof(name));
        return (owner, field);
    }

    private static IEnumerable<(string Path, object Owner, FieldInfo Field)> All(GameRecord record)
    {
        foreach (var part in typeof(GameRecord).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var owner = part.GetValue(record)!;
            foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                yield return ($"{part.Name}.{field.Name}", owner, field);
            }
        }
    }
}
