/*
 * Turns an activity kind into rows of display text. Target activities give a row for each scored
 * item, built by Target with help from Prize and Reached; the model activity gives a row for each
 * part, with its count and no state. Rows are produced lazily, so texts and counts are read when
 * the caller enumerates.
 */
namespace Railvault.Events;

/// <summary>The rows that an activity's popup shows: what to reach, what it pays, and how far the player is.</summary>
internal static class ActivityLines
{
    public static IEnumerable<(string requirement, string reward, string state)> Of(int kind) =>
        kind switch
        {
            SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget => SpecificActivity.Instance.items.Select(Target),
            SpecificActivitySystem.CollectModels => CollectActivityAssets.Instance.CollectModelList.Select(Part),
            // No ladder: the rules say what counts.
            _ => [],
        };

    private static (string, string, string) Target(SpecificActivityItem target)
    {
        // The item's type decides which catalogue is read, so its boardName or roleName must have
        // an entry there; the lookup has no fallback.
        var name =
            target.activityType == SpecificActivityItem.ForBoard
                ? Strings.Get(Hoverboards.boardData[target.boardName].name)
                : Strings.Get(Characters.characterData[target.roleName].name);
        return (
            $"{name}: {Strings.Get(StringID.UI_SCREEN_REQUIRES_POINTS, target.scoreRequire.ToString("N0", CultureInfo.CurrentCulture))}",
            Prize(target.prizeType, target.prizeAmount),
            Reached(target.hasFinished)
        );
    }

    // How many of the part the server holds for the player.
    private static (string, string, string) Part(CollectModelItem part, int index) =>
        (
            part.CollectModelName,
            $"× {CollectActivityManager.Instance.HandedIn.ElementAtOrDefault(index).ToString(CultureInfo.CurrentCulture)}",
            ""
        );

    /// <summary>
    /// Coins are grouped, so 1500 reads as "1,500" in an English culture; an unlisted kind leaves
    /// the reward blank.
    /// </summary>
    private static string Prize(int kind, int amount) =>
        kind switch
        {
            1 => Keys(amount),
            2 => $"{amount} {Strings.Get(StringID.UI_CELEBRATIONPOPUPLABEL_SKATEBOARD)}",
            3 => $"{amount:N0} {Strings.Get(StringID.PRIZE_MB_POPUP_COINS)}",
            _ => "",
        };

    /// <summary>
    /// One key has its own string, so singular and plural can be worded separately.
    /// </summary>
    private static string Keys(int amount) =>
        Strings.Get(amount == 1 ? StringID.CELEBRATION_POPUP_KEY_AMOUNT : StringID.CELEBRATION_POPUP_KEYS_AMOUNT, amount);

    private static string Reached(bool reached) =>
        Strings.Get(reached ? StringID.SCORE_ACTIVITY_ITEM_STATE_2 : StringID.SCORE_ACTIVITY_ITEM_STATE_0);
}
