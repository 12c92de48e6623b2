namespace Railvault.Social;

/// <summary>What the player can still collect from one fellow, and when the player last poked them.</summary>
public sealed class GCollect
{
    public enum AwardType
    {
        None,
        Coin,
        Key3,
        Key5,
        Key8,
    }

    /// <summary>A reward ready to collect.</summary>
    /// <param name="amout">Keys; 0 for coins, whose number is drawn when they are collected.</param>
    public sealed record AwardC(AwardType awardT, int amout);

    /// <summary>From mission set 15 on, every this many of the fellow's runs fill a coin pouch.</summary>
    public const int RunsPerCoinAward = 50;

    public int userid;
    public string? profile;
    public string? name;

    /// <summary>The fellow's runs when the record was last brought up to date.</summary>
    public int games;

    /// <summary>The fellow's mission level when the record was made.</summary>
    public int fisrtMission;

    /// <summary>The fellow's mission level when the record was last brought up to date.</summary>
    public int CurrentMission;

    /// <summary>Device-local time; never poked is the smallest time there is.</summary>
    public DateTime lastPokeTime = DateTime.MinValue;

    /// <summary>Runs of the fellow counted towards the coin pouch.</summary>
    public int gamesToCashIn;

    public List<AwardC> awardList = [];

    /// <summary>A new record for a fellow: nothing due, never poked.</summary>
    public static GCollect For(GFellow fellow) =>
        new()
        {
            userid = fellow.Id,
            profile = fellow.Profile,
            name = fellow.Name,
            fisrtMission = fellow.Mission,
            CurrentMission = fellow.Mission,
            games = fellow.RunN,
        };

    /// <summary>
    /// Brings the record up to the fellow's new progress: a key reward for each of mission levels 5, 10 and 15 reached since, unless the
    /// server says it was taken; then, from level 15 on and with nothing pending, the new runs towards a coin pouch.
    /// </summary>
    public void Update(GFellow fellow)
    {
        for (var level = CurrentMission; level < fellow.Mission; level++)
        {
            if (level == 4 && fellow.Award == 0)
                awardList.Add(new AwardC(AwardType.Key3, 3));
            else if (level == 9 && fellow.Award < 2)
                awardList.Add(new AwardC(AwardType.Key5, 5));
            else if (level == 14 && fellow.Award < 3)
                awardList.Add(new AwardC(AwardType.Key8, 8));
        }
        if (CurrentMission >= 14 && awardList.Count == 0 && gamesToCashIn < RunsPerCoinAward)
        {
            if (fellow.RunN - games > 0)
                gamesToCashIn += fellow.RunN - games;
            if (gamesToCashIn >= RunsPerCoinAward)
                awardList.Add(new AwardC(AwardType.Coin, 0));
        }
        gamesToCashIn = Math.Max(0, gamesToCashIn);
        (profile, name, CurrentMission, games) = (fellow.Profile, fellow.Name, fellow.Mission, fellow.RunN);
    }

    /// <summary>Whether a whole day has passed since the last poke, by the device's clock.</summary>
    public bool CanShowPoke(DateTime now) => (now - lastPokeTime).Days > 0;
}
