namespace Railvault.Social;

/// <summary>A social-network user as the social client knows them: their own or a friend's identity and picture.</summary>
public sealed class FacebookProfile
{
    public string id = "";
    public string name = "";
    public string fullName = "";
    public Texture? image;
    public DateTime refreshedTime = DateTime.MinValue;
    public string avatarUrl = "";
    public int score;
}

/// <summary>A game-center player: the player's own profile or a friend's.</summary>
public sealed class GameCenterProfile
{
    public string id = "";
    public string alias = "";
    public string displayName = "";
    public Texture? image;
    public DateTime refreshedTime = DateTime.MinValue;
}

/// <summary>A friend rebuilt from stored data rather than from a live login.</summary>
public sealed class OfflineProfile
{
    public enum ProfileOrigin
    {
        Facebook,
        GameCenter,
    }

    public string? name;
    public ProfileOrigin origin;
}

/// <summary>One friend of a login: who they are, their best score and runs, their picture, and what outlives a rebuild of the list.</summary>
public sealed class Friend
{
    public const int RELATION_FACEBOOK_MASK = 1;
    public const int RELATION_GAMECENTER_MASK = 2;

    /// <summary>One for each friend's id, kept in the social data file.</summary>
    public sealed class Status
    {
        public DateTime lastPokeTime = DateTime.MinValue;
        public int gamesCashedIn;
    }

    private readonly List<Action> _updatedHandler = [];

    /// <summary>"0" is no id.</summary>
    public string userid = "0";
    public string openid = "0";
    public int score;
    public int meters;
    public int games;
    public int rank;

    /// <summary>1 marks the player's own entry of a platform list.</summary>
    public int isSelf;
    public string? avatarURL;
    public GameCenterProfile? gcProfile;
    public FacebookProfile? fbProfile;
    public OfflineProfile? offlineProfile;
    public Status status = new();

    /// <summary>The social network's name first, then the game center's, then the stored one.</summary>
    public string? name
    {
        get
        {
            if ((fbProfile?.name ?? gcProfile?.alias ?? offlineProfile?.name) is { } known)
                return known;
            Log.Error("Friend not initialized");
            return null;
        }
        set
        {
            if (fbProfile is not null)
                return;
            offlineProfile ??= new OfflineProfile();
            offlineProfile.name = value;
        }
    }

    public Texture? image => fbProfile?.image ?? gcProfile?.image;

    public string? id => fbProfile?.id ?? gcProfile?.id;

    public int relation => (fbProfile is null ? 0 : RELATION_FACEBOOK_MASK) | (gcProfile is null ? 0 : RELATION_GAMECENTER_MASK);

    /// <summary>Runs not yet cashed in; a count of runs lower than those cashed in is taken as the truth.</summary>
    public int gamesToCashIn
    {
        get
        {
            if (games < status.gamesCashedIn)
            {
                Log.Warning($"CashedIn more runs that games run. {games} <-GAMES,gamesToCashIn-> {status.gamesCashedIn}");
                status.gamesCashedIn = games;
            }
            return games - status.gamesCashedIn;
        }
    }

    public bool CheckIsSelf() => isSelf == 1;

    public void AddUpdatedHandler(Action callback) => _updatedHandler.Add(callback);

    public void RemoveUpdatedHandler(Action callback) => _updatedHandler.Remove(callback);

    public void InvokeUpdatedHandler()
    {
        foreach (var handler in _updatedHandler.ToArray())
            handler();
    }
}
