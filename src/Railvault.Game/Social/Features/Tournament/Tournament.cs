using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>One participant of the week, as a row of the tournament shows it.</summary>
public sealed class Player
{
    /// <summary>The platform user id in decimal.</summary>
    public string publicKey { get; set; } = "";
    public int score { get; set; }
    public bool isFriend { get; set; }
    public string name { get; set; } = "";

    /// <summary>A character's name, which is also the name of its head's sprite.</summary>
    public string roleName { get; set; } = "";

    /// <summary>Last week's medal: 1 diamond, 2 gold, 3 silver, 4 bronze, anything else none.</summary>
    public int rankOfLastWeek { get; set; }
}

/// <summary>
/// The weekly tournament: the week's participants in ranks by their best score, the player's own entry, and last week's result with
/// its claim. Until the server answers, and after an answer that cannot be read, it is the built-in empty week, which is offline.
/// </summary>
public sealed class Tournament
{
    /// <summary>The character that a participant without a known one runs as.</summary>
    public const string DefaultRole = "zoviv";

    private const string RewardKey = "ToprunReward";

    /// <summary>Keys for last week's ranks 1, 2 and 3.</summary>
    public static readonly int[] REWARD_AMOUNT = [5, 3, 1];

    private static readonly FrozenSet<string> RoleNames = Enum.GetNames<Characters.CharacterType>().ToFrozenSet();

    private Rank[] _ranks = [];
    private Participant[] _participants = [];
    private Dictionary<string, Player> _currentTournamentPlayers = [];
    private bool hasReward;

    public readonly record struct Rank(int numberOfPlayers, int bestScore);

    public readonly record struct Participant(string name, string publicKey, int highScore, string roleName, int rankOfLastWeek);

    public static Tournament Instance => App.Get<Tournament>();

    /// <summary>The week as the screens show it: the server's week less one, from 2 on. 0 is offline.</summary>
    public int weekSequenceId { get; private set; }

    public int daysLeft { get; private set; } = 1;

    /// <summary>Seconds left in the week, counted down by <see cref="TopRunCountdown"/>.</summary>
    public int limitedTime { get; set; } = -1;

    /// <summary>The device's local time at which the week ends.</summary>
    public DateTime endTime { get; private set; }

    public int[] bestScores { get; private set; } = [];
    public int scoreOfThisWeek { get; private set; }
    public int scoreOfLastWeek { get; private set; }
    public int rankOfLastWeek { get; private set; }
    public IReadOnlyList<TournamentEntry>? lastWeekInfo { get; private set; }

    public List<Player> ListPlayers { get; } = [];
    public Player Me { get; private set; } = new();

    public bool IsOffLine => weekSequenceId == 0;

    private string ClaimKey => RewardKey + (weekSequenceId - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Last week's result waits to be claimed. Writing false claims it; writing true changes nothing.</summary>
    public bool HasReward
    {
        get => hasReward && App.Preferences.GetInt(ClaimKey) == 0;
        set
        {
            if (!value)
                App.Preferences.SetInt(ClaimKey, 1);
        }
    }

    /// <summary>The ranks to show: all of them, less the last when nobody is in it.</summary>
    public int rankCount => _ranks.Length > 0 && !GetPlayersForRank(_ranks.Length - 1).Any() ? _ranks.Length - 1 : _ranks.Length;

    /// <summary>The week that stands for no tournament.</summary>
    public void Init() =>
        LoadData(
            new TournamentData
            {
                num = 1,
                week = 0,
                limitTime = 0,
                day = 7,
                list = new TournamentList { scores = [0, 0, 0, 0, 0], info = [] },
            }
        );

    /// <summary>Replaces the week by the server's. It throws on data that no week can be read from, having changed some fields.</summary>
    public void LoadData(TournamentData? data)
    {
        ArgumentNullException.ThrowIfNull(data, "data");
        _currentTournamentPlayers = [];
        weekSequenceId = data.week;
        limitedTime = data.limitTime;
        var countdown = TopRunCountdown.Instance;
        if (countdown.HasCountdownStarted && limitedTime < 1)
            countdown.StopCountdown();
        else if (!countdown.HasCountdownStarted && limitedTime > 0)
            countdown.StartCountdown();
        endTime = App.Now.AddSeconds(limitedTime);
        if (weekSequenceId > 1)
            weekSequenceId--;
        daysLeft = data.day;

        var list = data.list ?? throw new FormatException("The tournament has no list.");
        LoadRanks(list.scores ?? throw new FormatException("The tournament has no scores."));
        LoadParticipants(list.info ?? throw new FormatException("The tournament has no participants."));
        if (data.oldlist is { } oldList)
            LoadLastWeek(oldList.info ?? throw new FormatException("Last week's tournament has no participants."));
    }

    /// <summary>The participants of the zero-based rank <paramref name="rank"/>, highest score first, read anew each time.</summary>
    public IEnumerable<Player> GetPlayersForRank(int rank)
    {
        var highest = _ranks[rank].bestScore;
        var lowest = rank == _ranks.Length - 1 ? 0 : _ranks[rank + 1].bestScore + 1;
        foreach (var participant in _participants)
        {
            if (rank > 0 && participant.highScore > highest)
                continue;
            if (participant.highScore < lowest)
                yield break;
            yield return _currentTournamentPlayers[participant.publicKey];
        }
    }

    public int GetBestScoreForRank(int rank) => _ranks[rank].bestScore;

    public int GetAmountOfFriendsBeatenLastWeek() => lastWeekInfo?.Count(entry => entry.score < scoreOfLastWeek) ?? 0;

    public int FindParticipantScoreByPublicKey(string publicKey) =>
        _currentTournamentPlayers.TryGetValue(publicKey, out var player) ? player.score : 0;

    /// <summary>Whether <paramref name="publicKey"/> is the player's own id.</summary>
    public static bool IsOwn(string publicKey) => Nimbro._userid != 0 && publicKey == Nimbro._userid.ToString(CultureInfo.InvariantCulture);

    /// <summary>A character's name as sent, or the default for "0", a number, a stranger or another letter case.</summary>
    public static string RoleOf(string? role) => role is { } name && name != "0" && RoleNames.Contains(name) ? name : DefaultRole;

    private void LoadRanks(int[] scores)
    {
        if (scores.Length == 0)
            throw new FormatException("The tournament has no thresholds.");
        bestScores = scores;
        _ranks = new Rank[scores.Length];
        _ranks[0] = new Rank(0, int.MaxValue);
        for (var i = 0; i < scores.Length - 1; i++)
            _ranks[i + 1] = new Rank(0, scores[i]);
    }

    private void LoadParticipants(TournamentEntry?[] info)
    {
        _participants = new Participant[info.Length];
        ListPlayers.Clear();
        var player = PlayerInfo.Instance;
        for (var i = 0; i < info.Length; i++)
        {
            var entry = info[i] ?? throw new FormatException("A participant of the tournament is not an object.");
            var participant = new Participant(entry.nick ?? "", entry.PublicKey, entry.score, RoleOf(entry.role), entry.topRank);
            var isOwn = IsOwn(participant.publicKey);
            if (isOwn)
            {
                if (player.hadChangeNickName)
                    participant = participant with { name = player.playerNickName };
                else
                {
                    // The server lists a player of no nickname as "Player" and the id: no name of theirs, so it does not replace one
                    // kept from before a wipe of the progress.
                    if (player.playerNickName == "" || participant.name != $"Player {participant.publicKey}")
                        player.playerNickName = participant.name;
                    participant = participant with { name = Strings.Get(StringID.ME) };
                }
                scoreOfThisWeek = participant.highScore;
            }
            _participants[i] = participant;
            if (!_currentTournamentPlayers.TryAdd(participant.publicKey, Copy(participant)))
                throw new FormatException($"The tournament lists {participant.publicKey} twice.");
            if (isOwn)
                Me = Copy(participant);
            ListPlayers.Add(Copy(participant));
        }
        Array.Sort(_participants, (a, b) => b.highScore.CompareTo(a.highScore));
        ListPlayers.Sort((a, b) => b.score.CompareTo(a.score));
    }

    private void LoadLastWeek(TournamentEntry?[] info)
    {
        hasReward = false;
        var entries = info.Select(entry => entry ?? throw new FormatException("Last week's entry is not an object.")).ToList();
        if (entries.FirstOrDefault(entry => IsOwn(entry.PublicKey)) is { } own)
        {
            (scoreOfLastWeek, rankOfLastWeek, hasReward) = (own.score, own.topRank, true);
        }
        lastWeekInfo = entries;
    }

    private static Player Copy(Participant participant) =>
        new()
        {
            publicKey = participant.publicKey,
            score = participant.highScore,
            name = participant.name,
            roleName = participant.roleName,
            rankOfLastWeek = participant.rankOfLastWeek,
        };
}
