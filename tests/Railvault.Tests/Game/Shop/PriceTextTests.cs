using System.Text.RegularExpressions;
using Railvault.Core;
using Railvault.Tests.Support;

namespace Railvault.Tests.Shop;

/// <summary>Every price in money is written one way, in yuan with two decimals, whether the text holds it or is given it.</summary>
public sealed partial class PriceTextTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_text_with_a_price_in_money_writes_it_in_yuan_with_two_decimals()
    {
        // The month card's price follows its sign in the card's own words, and the gift's price comes written already.
        StringID[] signOnly = [StringID.MONTH_CARD_PRICE];
        var given = new Dictionary<StringID, object[]> { [StringID.RECHARGEPRICE] = ["6.00"] };

        var priced = EnumNames<StringID>
            .All.Except(signOnly)
            .Where(id => Strings.Get(id).Contains('¥'))
            .Select(id => (id, Text: Strings.Get(id, given.GetValueOrDefault(id) ?? [6, 6, 6, 6])))
            .ToList();

        Assert.InRange(priced.Count, 10, int.MaxValue);
        Assert.All(
            priced,
            text => Assert.True(text.Text.Count(letter => letter == '¥') == Price().Count(text.Text), $"{text.id}: {text.Text}")
        );
    }

    [GeneratedRegex(@"¥\d+\.\d\d(?!\d)")]
    private static partial Regex Price();
}
