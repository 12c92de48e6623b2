using static Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Events;

public sealed class ReturnCharacterTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static void Offer(string names) =>
        PopupManager.instance.LoadData($$"""{"code":0,"data":[{"type":"1","popPlace":1,"frequency":1,"CharacterType":"{{names}}"}]}""");

    private static string Offered => CharactersAdManager.lastRandomCharacterName;

    [Fact]
    public void The_offer_turns_through_the_list_and_a_restart_goes_on_after_the_one_shown_last()
    {
        Offer("tony#kim#nick");
        Assert.Equal((RVEventType.ExpiredLimitedCharacter, "tony"), (CharactersAdManager.ActiveEventType(), Offered));
        CharactersAdManager.getPreCharacterName();
        Assert.Equal("nick", Offered);
        CharactersAdManager.ChangeToNextReturnCharacter();
        Assert.Equal("tony", Offered);

        CharactersAdManager.RememberShown();
        CharactersAdManager.lastRandomCharacterName = "";
        Assert.Equal("kim", Offered);
    }

    [Theory]
    [InlineData("tony", "kim", "nick")]
    [InlineData("nick", "tony", "kim")]
    // Nothing or nonsense stored counts as the first place.
    [InlineData("", "kim", "nick")]
    [InlineData("Tony7", "kim", "nick")]
    public void Buying_drops_the_character_and_offers_the_next(string shown, string offered, string stored)
    {
        Offer("tony#kim#nick");
        App.Preferences.SetString(CharactersAdManager.LAST_TIME_SHOWN_RETURN_CHARACTER, shown);
        CharactersAdManager.RefreshReturnCharacterName();
        Assert.Equal(2, Characters.listCurrentVersionReturnCharacters.Count);
        Assert.Equal((offered, stored), (Offered, CharactersAdManager.LastTimeShownReturnCharacter));
    }

    [Fact]
    public void Buying_the_only_character_ends_the_offer()
    {
        Offer("tony");
        CharactersAdManager.RefreshReturnCharacterName();
        Assert.Equal(("", RVEventType.None), (Offered, CharactersAdManager.ActiveEventType()));
        Assert.Null(CharactersAdManager.OfferedCharacter);
    }
}
