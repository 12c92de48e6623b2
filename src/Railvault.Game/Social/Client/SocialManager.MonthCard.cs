using Railvault.Online;

namespace Railvault.Social;

// The month card's calls. A chain of them (report, status, today's reward) ends in exactly one event.
public sealed partial class SocialManager
{
    /// <summary>The game server keeps the month cards, so the shops offer them.</summary>
    public static bool HasMonthCardService => true;

    private static MonthCardStatus Card => MonthCardStatus.Instance;

    private static string UserIdOnWire => GameServer.Wire(Nimbro._userid);

    public void CheckMonthCard() =>
        AskAboutCard(
            MonthCardEndpoints.ReadVip,
            call =>
            {
                if (call.Succeeded)
                {
                    Card.RemainingDays = call.Reply!.data?.lastday ?? 0;
                    CheckCollectMonthCardReward();
                    return;
                }

                if (call.Code == MonthCardEndpoints.NoCard)
                {
                    // The server cannot know of a card whose purchase it has yet to hear of.
                    if (Card.NeedToCallBuyVipApi)
                        Card.IsNetworkNormal = false;
                    else
                        (Card.IsNetworkNormal, Card.HasBoughtVip) = (true, false);
                }
                checkMonthCardEventHandler?.Invoke();
            }
        );

    public void BuyMonthCard() =>
        AskAboutCard(
            MonthCardEndpoints.BuyVip,
            call =>
            {
                if (!call.Succeeded)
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
            call =>
            {
                if (call.Succeeded)
                    Card.HasCollectedRewardToday = call.Reply!.data?.free != 0;
                checkCollectMonthCardRewardEventHandler?.Invoke();
            }
        );

    public void CollectMonthCardReward() =>
        AskAboutCard(
            MonthCardEndpoints.UpdateFree,
            call =>
            {
                // Today's reward no longer counts among the days left, as the server counts them from now on.
                if (call.Succeeded && !Card.HasCollectedRewardToday)
                    Card.RemainingDays = Math.Max(0, Card.RemainingDays - 1);
                Card.HasCollectedRewardToday |= call.Succeeded;
                collectMonthCardRewardEventHandler?.Invoke(call.Succeeded);
            }
        );

    /// <summary>Any answer but a success leaves the card's network in doubt, until <paramref name="then"/> says otherwise.</summary>
    private static void AskAboutCard<T>(Endpoint<T> endpoint, Action<ServerCall<T>> then)
        where T : class
    {
        App.StartRoutine(Ask());

        IEnumerator<Wait> Ask()
        {
            var call = GameServer.Send(endpoint, UserIdOnWire);
            yield return call.Done;
            Card.IsNetworkNormal = call.Succeeded;
            then(call);
        }
    }
}
