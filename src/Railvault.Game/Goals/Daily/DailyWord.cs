/*
 * Requests the daily word, checks the reply and passes it to PlayerInfo. Two triggers lead to
 * DownloadDaily: the user id handler, and a repeating check that the current word has run out.
 * Both share lastRequest, which holds back requests that come too soon. A separate ladder gives
 * the reward for each day of a streak, which the payout half of the class pays.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Fetches the word of the day and knows what a streak of them pays.</summary>
public sealed partial class DailyWord : Behaviour
{
    private const int MaxLetters = 31;

    /// <summary>Seconds that must pass between two requests.</summary>
    private const float MinimumInterval = Globals.DAILY_QUEST_MIN_REQUEST_INTERVAL;

    /// <summary>
    /// Indexed by streak day from 0. The last entry also serves longer streaks, so adding one
    /// changes what they pay.
    /// </summary>
    private static readonly ImmutableArray<DailyWordReward> Ladder =
    [
        new(DailyWordRewardType.Coins, 500),
        new(DailyWordRewardType.Coins, 750),
        new(DailyWordRewardType.Coins, 1000),
        new(DailyWordRewardType.Coins, 1500),
        new(DailyWordRewardType.MysteryBox, mysteryBoxType: MysteryBox.Type.Super),
    ];

    /// <summary>
    /// Negative infinity lets the first request through, however early the clock stands.
    /// </summary>
    private double lastRequest = double.NegativeInfinity;

    public enum DailyWordRewardType
    {
        Coins,
        MysteryBox,
    }

    public static DailyWord? Instance => App.Find<DailyWord>();

    public static int LadderLength => Ladder.Length;

    /// <summary>
    /// Days outside the ladder take its nearest end: -1 gives 500 coins, and 9 gives the super box.
    /// </summary>
    public static DailyWordReward GetRewardForDay(int dayIndex) => Ladder[Math.Clamp(dayIndex, 0, Ladder.Length - 1)];

    public void DownloadDaily()
    {
        if (Time.RealNow < lastRequest + MinimumInterval)
            return;
        // Set before the call starts, so a failed request also has to wait out the interval.
        lastRequest = Time.RealNow;
        StartRoutine(Download());
    }

    protected override void OnCreated()
    {
        App.Set(this);
        Nimbro.getUserIdHandler += DownloadDaily;
        Every(Wait.RealSeconds(MinimumInterval), Wait.RealSeconds(1), RenewIfExpired);
    }

    /// <summary>
    /// The handler belongs to Nimbro, not to this object, and would go on calling a destroyed
    /// instance if it stayed attached.
    /// </summary>
    protected override void OnDestroyed() => Nimbro.getUserIdHandler -= DownloadDaily;

    /// <summary>
    /// The hash covers the word, the seconds and the secret joined without separators, so ABC with
    /// 3600 seconds starts as ABC3600. Letter case in the checksum does not matter.
    /// </summary>
    private static bool IsGenuine(string word, int secondsLeft, string checksum) =>
        word.Length is > 0 and <= MaxLetters
        && word.All(char.IsAsciiLetterUpper)
        && secondsLeft > 0
        && checksum.Equals(Signer.Sha1($"{word}{secondsLeft}{Globals.DAILY_QUEST_SECRET}"), StringComparison.OrdinalIgnoreCase);

    private void RenewIfExpired()
    {
        if (PlayerInfo.Instance.dailyWordTimeLeft <= TimeSpan.Zero)
            DownloadDaily();
    }

    private static IEnumerator<Wait> Download()
    {
        var call = GameServer.Send(SettingsEndpoints.DailyWord, GameServer.Wire(Nimbro._userid));
        yield return Wait.Frame;
        yield return call.Done;

        // A failed call and an empty reply both become null here, which the pattern below rejects,
        // so the profile keeps the word it has.
        var data = call.Succeeded ? call.Reply?.data : null;
        if (data is { word: { } word, checksum: { } checksum } && IsGenuine(word, data.secondsLeft, checksum))
            PlayerInfo.Instance.InitDailyWord(word, data.secondsLeft);
        else
            Log.Warning($"No daily word was received: {(call.Detail is "" ? "the reply did not verify" : call.Detail)}");
    }

    public readonly record struct DailyWordReward(DailyWordRewardType type, int coins = 0, MysteryBox.Type mysteryBoxType = default);
}
