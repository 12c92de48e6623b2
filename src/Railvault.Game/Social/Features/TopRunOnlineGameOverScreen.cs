namespace Railvault.Social.Features;

/// <summary>The tournament list on the game-over screen. This edition downloads none, so it stays empty.</summary>
public sealed class TopRunOnlineGameOverScreen : Behaviour
{
    public void Refresh() { }
}
