using System.Runtime.CompilerServices;

namespace Railvault.Profile;

/// <summary>Collects saved keys as they are declared, naming each after the field that it initialises.</summary>
internal sealed class KeyTable(List<SavedKey> keys, bool survivesReset)
{
    public KeyTable()
        : this([], survivesReset: false) { }

    public IReadOnlyList<SavedKey> Keys => keys;

    /// <summary>Adds to the same table, but keys that a new profile inherits from the one it replaces.</summary>
    public KeyTable ThatSurvivesReset() => new(keys, survivesReset: true);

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
        var key = new SavedKey<T>(name, keys.Count, survivesReset, form, missing);
        keys.Add(key);
        return key;
    }
}
