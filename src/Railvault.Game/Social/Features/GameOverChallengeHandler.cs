namespace Railvault.Social.Features;

/// <summary>The challenge ranking on the game-over screen. This edition downloads none, so it stays empty.</summary>
public sealed class GameOverChallengeHandler : Behaviour
{
    public void InitializeLeaderboard() { }
}
