/*
 * Checks the parsing and matching of strings and the table of display texts. The first three tests
 * give literal inputs to StringUtility and to Shared, and compare the result, joined into one
 * string where it is a collection. The others read Strings, which they touch only once a TestApp
 * stands.
 */
using System.Text.RegularExpressions;
using Railvault.Core;
using Railvault.Tests.Support;
using Shared = Quorvel.Common.StringUtility;

namespace Railvault.Tests.Core;

public class TextTests
{
    /// <summary>
    /// Keys and values are trimmed, text before the first bracket is skipped, and a repeated key
    /// keeps its last value. A backslash stops a bracket from opening a key and stays in the value.
    /// </summary>
    [Theory]
    [InlineData("junk [a]1[ b ] 2\n", "a=1|b=2"), InlineData("[a]x]y", "a=x]y"), InlineData("[a[b]c", "a[b=c")]
    [InlineData("[k]", "k="), InlineData("[]v", "=v"), InlineData("[a]1\n[a]2", "a=2"), InlineData("[a]1 [", "a=1")]
    [InlineData(@"\[a]1", ""), InlineData(@"[a]x\[b]y", @"a=x\[b]y"), InlineData("", "")]
    public void Property_texts_are_read_as_far_as_they_make_sense(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', StringUtility.ParseProperties(text).Select(pair => $"{pair.Key}={pair.Value}")));

    /// <summary>
    /// Case is disregarded even though ignoreCase is false, and the dot in "a.b" is a plain
    /// character, so "aXb" fails.
    /// </summary>
    [Theory]
    [
        InlineData("Shadow_Left", "shadow_*", true),
        InlineData("ab", "a?", true),
        InlineData("abc", "a?", false),
        InlineData("aXb", "a.b", false)
    ]
    public void A_wildcard_pattern_covers_the_whole_name_in_any_case(string name, string pattern, bool matches) =>
        Assert.Equal(matches, StringUtility.Match(name, pattern, StringUtility.MatchType.Pattern, ignoreCase: false));

    /// <summary>
    /// The count tells "(", which opens one set, from empty text, which has none; joined, both give
    /// "".
    /// </summary>
    [Theory]
    [InlineData("(a;b;c);(d;e)", "a,b,c|d,e", 2), InlineData("(a;;b)", "a,,b", 1), InlineData("(", "", 1), InlineData("", "", 0)]
    public void Sets_keep_their_empty_members(string text, string expected, int count)
    {
        var sets = Shared.ParseSets(text);
        Assert.Equal((expected, count), (string.Join('|', sets.Select(set => string.Join(',', set))), sets.Length));
    }

    [Fact]
    public void Every_english_text_is_there_and_takes_its_values()
    {
        using var app = new TestApp();
        object?[] values = [.. Enumerable.Repeat<object?>(1, 8)];
        // The first id has to be NULL, whose text is empty and would fail here.
        Assert.All(EnumNames<StringID>.All.Skip(1), id => Assert.NotEmpty(Strings.Get(id, values)));
        Assert.Empty(Strings.Get(StringID.NULL));
    }

    [Fact]
    public void A_text_that_asks_for_a_key_gives_the_mouse_player_a_way_as_well()
    {
        using var app = new TestApp();
        // A text is split at its bars, so each line that names Space must mention a click itself.
        var keyOnly = EnumNames<StringID>
            .All.Skip(1)
            .SelectMany(id => Strings.Get(id).Split('|').Select(line => $"{id}: {line}"))
            .Where(line => Regex.IsMatch(line, @"\bSpace\b") && !line.Contains("click", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(keyOnly);
    }

    [Theory]
    [InlineData("[ok] first [OK] two\\nlines", null)]
    [InlineData("[NULL] x", "Strings.Load: String set for NULL")]
    [InlineData("[17] x", "No text is called '17'.")]
    [InlineData(null, "Strings.Load: String not set for OK")]
    public void A_table_needs_a_text_for_every_id_and_for_nothing_else(string? extra, string? error)
    {
        // Every id but OK gets a text here, so the extra row alone decides whether the table is
        // complete. In the first row the later [OK] wins, whatever its case, and its written \n
        // becomes a line break.
        var others = EnumNames<StringID>.All.Skip(1).Where(id => id != StringID.OK).Select(id => $"[{id}] text\n");
        var library = new ResourceLibrary();
        library.Add("text/pirate_locale", () => string.Concat(others) + extra);
        using var app = new TestApp(library);

        var failure = Record.Exception(() => Strings.Language = "pirate");

        if (error is null)
            Assert.Equal("two\nlines", Strings.Get("Ok"));
        else
            Assert.StartsWith(error, failure?.Message);
    }
}
