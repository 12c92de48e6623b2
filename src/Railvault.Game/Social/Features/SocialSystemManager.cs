namespace Railvault.Social.Features;

/// <summary>The player's friends and their scores. This edition downloads none, so the player is alone.</summary>
public sealed class SocialSystemManager
{
    public sealed record Fellow(int Id = 0, int Score = 0, int Mission = 0);

    public sealed record Circle(Fellow Me, IReadOnlyList<Fellow> Friends);

    public static SocialSystemManager Instance => App.Get<SocialSystemManager>();

    public Circle SocialSystem { get; set; } = new(new Fellow(), []);

    /// <summary>The best score first.</summary>
    public List<Fellow> SetToLeaderboard() => [.. SocialSystem.Friends.OrderByDescending(friend => friend.Score)];
}
