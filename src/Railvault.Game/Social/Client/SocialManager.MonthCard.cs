namespace Railvault.Social.Client;

// The month card's calls. A chain of them (report, status, today's reward) ends in exactly one event.
public sealed partial class SocialManager
{
    private const int NoCardCode = 4001;
    private const int AlreadyReportedCode = 4101;

    public event Action? checkMonthCardEventHandler;
    public event Action? buyMonthCardEventHandler;
    public event Action? checkCollectMonthCardRewardEventHandler;

    /// <summary>Carries whether the server granted the reward.</summary>
    public event Action<bool>? collectMonthCardRewardEventHandler;

    /// <summary>The game server keeps no month cards yet, so the shops offer none.</summary>
    public static bool HasMonthCardService => false;

    private static MonthCardManager Card => MonthCardManager.Instance;

    public void CheckMonthCard() =>
        AskAboutCard(
            MONTH_CARD_READ_VIP,
            NoCardCode,
            reply =>
            {
                if (reply?.Code == 0)
                {
                    Card.RemainingDays = reply.Data.Int("lastday");
                    CheckCollectMonthCardReward();
                    return;
                }

                // The server cannot know of a card whose purchase it has yet to hear of.
                if (reply is not null && Card.NeedToCallBuyVipApi)
                    Card.IsNetworkNormal = false;
                else if (reply is not null)
                    Card.HasBoughtVip = false;
                checkMonthCardEventHandler?.Invoke();
            }
        );

    public void BuyMonthCard() =>
        AskAboutCard(
            MONTH_CARD_BUY_VIP,
            AlreadyReportedCode,
            reply =>
            {
                if (reply is null)
                {
                    buyMonthCardEventHandler?.Invoke();
                    return;
                }

                Card.NeedToCallBuyVipApi = false;
                CheckMonthCard();
            }
        );

    public void CheckCollectMonthCardReward() =>
        AskAboutCard(
            MONTH_CARD_READ_FREE,
            alsoExpected: 0,
            reply =>
            {
                if (reply is not null)
                    Card.HasCollectedRewardToday = reply.Data.Int("free") != 0;
                checkCollectMonthCardRewardEventHandler?.Invoke();
            }
        );

    public void CollectMonthCardReward() =>
        AskAboutCard(
            MONTH_CARD_UPDATE_FREE,
            alsoExpected: 0,
            reply =>
            {
                Card.HasCollectedRewardToday |= reply is not null;
                collectMonthCardRewardEventHandler?.Invoke(reply is not null);
            }
        );

    /// <param name="then">Gets null for a failed request, and for any code but 0 and <paramref name="alsoExpected"/>.</param>
    private static void AskAboutCard(string path, int alsoExpected, Action<ServerReply?> then)
    {
        App.StartRoutine(Ask());

        IEnumerator<Wait> Ask()
        {
            var call = PostAsUser(path);
            yield return call.Done;
            Card.IsNetworkNormal = ServerReply.TryRead(call, out var reply) && (reply.Code == 0 || reply.Code == alsoExpected);
            if (!Card.IsNetworkNormal)
                Log.Info(
                    reply is null ? $"www error {path}: {call.Error}" : $"{path}---code---{reply.Code}-----message-----{reply.Message}"
                );
            then(Card.IsNetworkNormal ? reply : null);
        }
    }
}
