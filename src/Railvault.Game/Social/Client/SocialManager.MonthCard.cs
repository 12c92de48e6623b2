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
            MonthCardEndpoints.ReadVip,
            NoCardCode,
            reply =>
            {
                if (reply?.code == 0)
                {
                    Card.RemainingDays = reply.data?.lastday ?? 0;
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
            MonthCardEndpoints.BuyVip,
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
            MonthCardEndpoints.ReadFree,
            alsoExpected: 0,
            reply =>
            {
                if (reply is not null)
                    Card.HasCollectedRewardToday = reply.data?.free is not (null or 0);
                checkCollectMonthCardRewardEventHandler?.Invoke();
            }
        );

    public void CollectMonthCardReward() =>
        AskAboutCard(
            MonthCardEndpoints.UpdateFree,
            alsoExpected: 0,
            reply =>
            {
                Card.HasCollectedRewardToday |= reply is not null;
                collectMonthCardRewardEventHandler?.Invoke(reply is not null);
            }
        );

    /// <param name="then">Gets null for a failed request, and for any code but 0 and <paramref name="alsoExpected"/>.</param>
    private static void AskAboutCard(Endpoint<Reply<MonthCardData>> endpoint, int alsoExpected, Action<Reply<MonthCardData>?> then)
    {
        App.StartRoutine(Ask());

        IEnumerator<Wait> Ask()
        {
            var call = GameServer.Send(endpoint, GameServer.Wire(Nimbro._userid));
            yield return call.Done;
            Card.IsNetworkNormal = call.Code is { } code && (code == 0 || code == alsoExpected);
            then(Card.IsNetworkNormal ? call.Reply : null);
        }
    }
}
