namespace Railvault.Profile;

/// <summary>The player's lifetime counters, which the awards watch.</summary>
public sealed class Statistics
{
    private readonly int[] _values = new int[EnumNames<Stat>.All.Length];
    private readonly StatChangedDelegate?[] _statChangedHandlers = new StatChangedDelegate?[EnumNames<Stat>.All.Length];

    public delegate void StatChangedDelegate(Stat stat, int newValue);

    public sealed class Shared
    {
        /// <summary>Set while a restored backup writes the values: the handlers hear nothing of them.</summary>
        public bool holdsBackHandlers;
    }

    public static Shared shared => App.Get<Shared>();

    /// <summary>Tells the owning profile that it has something to save.</summary>
    internal Action? Changed { get; set; }

    /// <summary>Handlers do not hear of values that a restored backup writes.</summary>
    public int this[Stat stat]
    {
        get => _values[(int)stat];
        set
        {
            if (_values[(int)stat] == value)
                return;
            _values[(int)stat] = value;
            Changed?.Invoke();
            if (_statChangedHandlers[(int)stat] is { } handlers && !shared.holdsBackHandlers)
                handlers(stat, value);
        }
    }

    /// <summary>Skips an unknown name; throws on any other defect.</summary>
    public static Statistics Parse(string s)
    {
        var stats = new Statistics();
        foreach (var entry in s.Length == 0 ? [] : s.Split(';'))
        {
            if (entry.Split('=', 2) is not [var name, var value])
                throw new FormatException($"'{entry}' is not a statistic.");
            if (EnumNames<Stat>.TryParseIgnoringCase(name, out var stat))
                stats._values[(int)stat] = int.Parse(value, CultureInfo.InvariantCulture);
            else
                Log.Warning($"Unknown int stat \"{name}\"encountered while reading statistics: ");
        }

        return stats;
    }

    public void AddStatChangedHandler(Stat stat, StatChangedDelegate handler) => _statChangedHandlers[(int)stat] += handler;

    public void RemoveStatChangedHandler(Stat stat, StatChangedDelegate handler) => _statChangedHandlers[(int)stat] -= handler;

    /// <summary>The counters that are not 0: Diamond=2;OwnCharacters=5</summary>
    public override string ToString() =>
        string.Join(';', EnumNames<Stat>.All.Where(stat => this[stat] != 0).Select(stat => $"{stat}={Forms.Write(this[stat])}"));

    /// <summary>Takes another's counters without telling anyone.</summary>
    internal void CopyFrom(Statistics other) => other._values.CopyTo(_values, 0);
}
