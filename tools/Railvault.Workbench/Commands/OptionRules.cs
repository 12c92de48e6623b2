using System.CommandLine;

namespace Railvault.Workbench;

/// <summary>
/// What an option's value must be to make sense, checked while the command line is read: a value that breaks a rule is refused there,
/// in one line that names the option and the rule, and the command does not start. A number that is not a number breaks every rule.
/// </summary>
public static class OptionRules
{
    public static Option<T> AtLeast<T>(this Option<T> option, T least)
        where T : INumber<T> =>
        option.Refusing(value => !(value >= least) || !T.IsFinite(value), value => Refusal($"at least {least}", value));

    public static Option<T> Within<T>(this Option<T> option, T least, T most)
        where T : INumber<T> =>
        option.Refusing(value => !(value >= least && value <= most), value => $"must be from {least} to {most}, not {value}");

    public static Option<T?> Within<T>(this Option<T?> option, T least, T most)
        where T : struct, INumber<T> =>
        option.Refusing(
            value => value is { } given && !(given >= least && given <= most),
            value => $"must be from {least} to {most}, not {value}"
        );

    public static Option<T> Above<T>(this Option<T> option, T bound)
        where T : INumber<T> =>
        option.Refusing(value => !(value > bound) || !T.IsFinite(value), value => Refusal($"more than {bound}", value));

    // A number without end, as 1e99 read as a float, is above every bound and still no amount of anything.
    private static string Refusal<T>(string rule, T value)
        where T : INumber<T> => $"must be {(T.IsInfinity(value) ? $"a finite number {rule}" : rule)}, not {value}";

    /// <summary>A folder that exists or can be made, and can be written in.</summary>
    public static Option<DirectoryInfo> Writable(this Option<DirectoryInfo> option) =>
        option.Refusing(folder => WhyNotWritable(folder) is not null, folder => $"cannot be written: {WhyNotWritable(folder)}");

    /// <summary>Words each of which must be part of one of the names, which are asked for only when the option is given.</summary>
    /// <param name="kind">What the names are the names of.</param>
    public static Option<string[]> PartOfSome(this Option<string[]> option, string kind, Func<IEnumerable<string>> names) =>
        option.Refusing(words => Unheld(words, names).Count > 0, words => NamesNo(kind, Unheld(words, names)));

    /// <summary>Words between commas, each of which must be part of one of the names.</summary>
    public static Option<string> PartOfSome(this Option<string> option, string kind, Func<IEnumerable<string>> names) =>
        option.Refusing(text => Unheld(text.Split(','), names).Count > 0, text => NamesNo(kind, Unheld(text.Split(','), names)));

    private static List<string> Unheld(IEnumerable<string> words, Func<IEnumerable<string>> names)
    {
        var known = names().ToList();
        return [.. words.Where(word => !known.Any(name => name.Contains(word, StringComparison.OrdinalIgnoreCase)))];
    }

    private static string NamesNo(string kind, List<string> words) =>
        $"names no {kind}: none is called anything with {string.Join(" or ", words.Select(word => $"\"{word}\""))} in it";

    /// <summary>A day written as 2027-01-31, from the first to the last day given.</summary>
    public static Option<DateTimeOffset?> Day(string name, string description, DateOnly first, DateOnly last) =>
        new(name)
        {
            Description = description,
            HelpName = "YYYY-MM-DD",
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                    result.AddError($"{name} must be a day written as 2027-01-31, not \"{text}\".");
                else if (day < first || day > last)
                    result.AddError($"{name} must be a day from {first:yyyy-MM-dd} to {last:yyyy-MM-dd}, not {text}.");
                else
                    return new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);
                return null;
            },
        };

    private static string? WhyNotWritable(DirectoryInfo folder)
    {
        try
        {
            folder.Create();
            var probe = Path.Combine(folder.FullName, $".written-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message.TrimEnd('.');
        }
    }

    private static Option<T> Refusing<T>(this Option<T> option, Func<T, bool> isWrong, Func<T, string> why)
    {
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<T>() is { } value && isWrong(value))
                result.AddError($"{option.Name} {why(value)}.");
        });
        return option;
    }
}
