using System.Runtime.CompilerServices;

namespace Railvault.Profile;

/// <summary>The saved keys in the order in which they are declared, through two halves that each add keys to the one list.</summary>
internal sealed class KeyTable
{
    private readonly List<SavedKey> rows = [];

    public KeyTable() => (Wiped, Kept) = (new(rows, survivesReset: false), new(rows, survivesReset: true));

    /// <summary>Every key, wiped and kept alike.</summary>
    public IReadOnlyList<SavedKey> Rows => rows;

    /// <summary>Adds keys that starting a new profile sets back to their defaults.</summary>
    public KeyRows Wiped { get; }

    /// <summary>Adds keys that a new profile inherits from the one that it replaces.</summary>
    public KeyRows Kept { get; }
}

/// <summary>Adds saved keys to a table as they are declared, naming each after the field that it initialises.</summary>
internal sealed class KeyRows(List<SavedKey> rows, bool survivesReset)
{
    public SavedKey<int> Integer(int missing = 0, [CallerMemberName] string name = "") => Of(Forms.Plain<int>(), () => missing, name);

    public SavedKey<bool> Flag(bool missing = false, [CallerMemberName] string name = "") => Of(Forms.Plain<bool>(), () => missing, name);

    public SavedKey<string> Text(string missing = "", [CallerMemberName] string name = "") => Of(Forms.Text, () => missing, name);

    /// <summary>A date that stays a text until it is asked about.</summary>
    public SavedKey<string> Day([CallerMemberName] string name = "") => Text(Forms.DayText(DateTime.MinValue), name);

    /// <summary>An array that has this length however many values were stored.</summary>
    public SavedKey<T[]> Array<T>(int length, [CallerMemberName] string name = "")
        where T : IParsable<T> => Of(Forms.List<T>(length), () => new T[length], name);

    public SavedKey<T> Of<T>(TextForm<T> form, [CallerMemberName] string name = "")
        where T : new() => Of(form, () => new T(), name);

    public SavedKey<T> Of<T>(TextForm<T> form, Func<T> missing, [CallerMemberName] string name = "")
    {
        var key = new SavedKey<T>(name, rows.Count, survivesReset, form, missing);
        rows.Add(key);
        return key;
    }
}
