namespace Railvault.Content.Screens;

/// <summary>What the snack shop's keeper says.</summary>
internal static class ShopTalk
{
    private static readonly ImmutableArray<(string Chat, string Voice)> Lines =
    [
        ("Mind the gap on your way out, dear!", "keeper_goodbye"),
        ("Welcome to Winkle's! Something fizzy for the track?", "keeper_hello"),
        ("Dode is a surprise in a bottle. Even I don't know what's in it.", "keeper_chat"),
        ("One bite of vad and you might sprout a jetpack.", "keeper_chuckle"),
        ("Let a snack settle before the next. A minute or so will do.", "keeper_chat"),
        ("The guard comes in on Fridays. Six buns! Two are for the dog.", "keeper_chuckle"),
        ("Short of Bramblets? Go for a run and leave the coins alone.", "keeper_chat"),
        ("I ran the rails myself, once. Well. Flopped along them.", "keeper_chuckle"),
    ];

    public static void Register(ResourceLibrary library)
    {
        foreach (var (index, (chat, voice)) in Lines.Index())
        {
            var number = SnackShopLog.Goodbye + index;
            library.Add(
                $"{SnackShopLog.Folder}/{number}",
                () => new SnackShopLog(number, chat, library.Load<Sound>(AudioManager.Folder + voice))
            );
        }
    }
}
