/*
 * Registers the keeper's lines as numbered resources, each pairing the words with a voice. A
 * line's number is its place in Lines counted from SnackShopLog.Goodbye, so the order of the list
 * is part of the data.
 */
using Railvault.Account;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

/// <summary>What the snack shop's keeper says.</summary>
internal static class ShopTalk
{
    /// <summary>
    /// The farewell has to stay first, since index 0 gets the number Goodbye itself; the welcome
    /// then gets Goodbye + 1. Putting a line in between renumbers those after it.
    /// </summary>
    private static readonly ImmutableArray<(string Chat, SoundKey Voice)> Lines =
    [
        ("Mind the gap on your way out, dear!", SoundKeys.KeeperGoodbye),
        ("Welcome to Winkle's! Something fizzy for the track?", SoundKeys.KeeperHello),
        ("Dode is a surprise in a bottle. Even I don't know what's in it.", SoundKeys.KeeperChat),
        ("One bite of vad and you might sprout a jetpack.", SoundKeys.KeeperChuckle),
        ("Let a snack settle before the next. A minute or so will do.", SoundKeys.KeeperChat),
        ("The guard comes in on Fridays. Six buns! Two are for the dog.", SoundKeys.KeeperChuckle),
        ("Short of Bramblets? Go for a run and leave the coins alone.", SoundKeys.KeeperChat),
        ("I ran the rails myself, once. Well. Flopped along them.", SoundKeys.KeeperChuckle),
    ];

    public static void Register(ResourceLibrary library)
    {
        foreach (var (index, (chat, voice)) in Lines.Index())
        {
            var number = SnackShopLog.Goodbye + index;
            // The sound is loaded inside the factory, not while registering.
            library.Add($"{SnackShopLog.Folder}/{number}", () => new SnackShopLog(number, chat, library.Load<Sound>(voice)));
        }
    }
}
