using System.Runtime.CompilerServices;

namespace Railvault.Profile;

/// <summary>
/// Adds saved keys to a table's rows as they are declared, naming each after the field that it initialises. Two of these may add to
/// one table's rows, one the keys that a reset wipes and one those that it keeps.
/// </summary>
internal sealed class KeyTable(List<SavedKey> rows, bool survivesReset)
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
