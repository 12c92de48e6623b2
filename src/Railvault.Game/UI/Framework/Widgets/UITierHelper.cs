namespace Railvault.UI.Framework;

/// <summary>Draws a power-up's tiers as a row of pips, rightwards and upwards from its node, with those bought lit.</summary>
public sealed class UITierHelper : Behaviour
{
    private const float Pitch = 20;

    private PowerupType _type;

    private int TierCount => Upgrades.upgrades[_type].numberOfTiers;
    private int CurrentTier => PlayerInfo.Instance.GetCurrentTier(_type);

    public void SetupTiers(PowerupType type)
    {
        _type = type;
        AddPart("0background", "progressbar_background", Vector2.Zero, new(Pitch * TierCount - 10, 16));
        for (var tier = 1; tier < TierCount; tier++)
            AddPart($"slot{tier}", "progressbar_bar_off", new(Pitch * (tier - 1) + 5, 3), new(16, 10));
        for (var tier = 1; tier <= CurrentTier; tier++)
            AddPart($"ActiveSlot{tier}", "progressbar_bar_on", new(Pitch * (tier - 1) + 4, 3), new(18, 10));
    }

    /// <summary>Draws the bar anew and tells whether every tier has been bought.</summary>
    public bool ResetTiers()
    {
        foreach (var part in Node.Children)
            part.SetActive(false).Destroy();
        SetupTiers(_type);
        return CurrentTier >= TierCount - 1;
    }

    private void AddPart(string name, string spriteName, Vector2 corner, Vector2 size) =>
        Node.Add(
            new Node(name)
                .At(corner.X, corner.Y)
                .With(
                    new Sprite
                    {
                        SpriteName = spriteName,
                        Size = size,
                        Pivot = Pivot.BottomLeft,
                    }
                )
        );
}
