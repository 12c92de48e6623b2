namespace Railvault.Server.Events;

/// <summary>A week from Monday to Sunday, numbered without end so that offers can take turns.</summary>
internal readonly record struct Week(int Number)
{
    private const int Days = 7;

    public DateOnly Monday => DateOnly.FromDayNumber(Number * Days);
    public DateOnly NextMonday => Monday.AddDays(Days);

    // Day number 0 is a Monday.
    public static Week Of(DateOnly day) => new(day.DayNumber / Days);

    public T Pick<T>(IReadOnlyList<T> turns) => turns[Number % turns.Count];
}
