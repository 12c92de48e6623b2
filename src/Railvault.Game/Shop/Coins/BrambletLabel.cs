using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Keeps a counter at the player's Bramblets, which is what the coin shop's prices are in.</summary>
public sealed class BrambletLabel : Behaviour
{
    private const float CountSeconds = 0.4f;

    public required Counter counter;

    private int shown;

    protected override void OnEnabled() => counter.Value = shown = PlayerInfo.Instance.amountOfBramblets;

    protected override void Update()
    {
        if (shown != PlayerInfo.Instance.amountOfBramblets)
            counter.CountTo(shown = PlayerInfo.Instance.amountOfBramblets, CountSeconds);
    }
}
