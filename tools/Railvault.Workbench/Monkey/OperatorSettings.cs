using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Server.Activities;
using Railvault.Server.Events;

namespace Railvault.Workbench;

/// <summary>Sets the server's switches as an operator might, which opens popups that the usual settings never show.</summary>
public static class OperatorSettings
{
    private const float ShareOfSettingsChanged = 0.3f;
    private const float ShareOfActivitiesPicked = 0.7f;

    // csharpier-ignore
    private static readonly ImmutableArray<string> Switches =
    [
        "CoinsBuy", "CombinationAbility", "FirstRevive", "IsFacebookCharacterOn", "IsHoverboardCoinBuyOn", "IsPackageAdOn", "PopupToScreen",
        "SaveMe", "ShouldShowConfirm", "ShowBuyKeysToSaveMe", "ShowParentModePopup", "ShowRestorePopup", "ShowReviveBeforeFour",
        "ThirdPayment", "UseLocalSimCard", "isBBS_forumSdam", "isBuyConfirm", "shouShowInAppData100", "stopPayFromSecondPay",
        "weixinAttention", "enable_local_notifications", "promote_double_coins", "debugSystem",
    ];

    /// <summary>Replaces the overrides of the server in that folder.</summary>
    public static void Shuffle(string dataFolder, DateTime now, RandomSource chance)
    {
        var (yesterday, nextWeek) = ($"{now.AddDays(-1):yyyyMMdd}", $"{now.AddDays(7):yyyyMMdd}");
        string[] item = [$"{chance.Pick(Characters.characterOrder)}", $"{chance.Pick(EnumNames<Hoverboards.BoardType>.All)}"];
        string[][] groups =
        [
            .. Switches.Select(name => new[] { $"{name}={chance.Chance(0.5f)}" }),
            ["refreshinterval=10"],
            ["latestversion=99.0"],
            ["MysteryboxHoverboardRate=50", "SuperMysteryboxCharacterRate=50"],
            [$"show_packs={chance.Range(0, 4)}"],
            ["RestorePurchase=5000;5"],
            [$"discount_end_time={nextWeek}", "double_coin_discount=50", "in_app_tier_1=1000"],
            [$"notice_start_time={yesterday}", $"notice_end_time={nextWeek}", "notice_title=Works ahead", "notice_content=Mind the gap."],
            [
                $"event_id={chance.Range(1, 100)}",
                $"event_type={chance.Pick(EnumNames<RVEventType>.All)}",
                $"event_value={chance.Pick(item)}",
                $"event_start={yesterday}",
                $"event_end={nextWeek}",
            ],
        ];
        var lines = groups.Where(_ => chance.Chance(ShareOfSettingsChanged)).SelectMany(group => group);
        File.WriteAllLines(Path.Combine(dataFolder, SettingOverrides.FileName), lines);
    }

    /// <summary>
    /// Picks the activity that runs, or leaves it to the week. Each kind has popups, screens and pickups of its own, which the weeks
    /// alone bring round too seldom; a kind whose greeting <paramref name="isUnseen"/> is picked first.
    /// </summary>
    public static void PickActivity(string dataFolder, RandomSource chance, Func<int, bool> isUnseen)
    {
        var path = Path.Combine(dataFolder, ActivityPin.FileName);
        if (chance.Chance(ShareOfActivitiesPicked))
        {
            var unseen = ActivityPin.Kinds.Where(isUnseen).ToList();
            File.WriteAllText(path, $"{chance.Pick(unseen.Count > 0 && chance.Chance(0.7f) ? unseen : ActivityPin.Kinds)}");
        }
        else
            File.Delete(path);
    }
}
