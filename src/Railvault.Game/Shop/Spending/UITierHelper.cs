using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Draws a power-up's tiers as a row of pips, rightwards and upwards from its node, with those bought lit.</summary>
public sealed class UITierHelper : Behaviour
{
    private const float Pitch = 20;
    private const float TrackHeight = 16;

    /// <summary>From the track's lower left corner to the middle of the first pip.</summary>
    private static readonly Vector2 FirstPip = new(13, 8);
    private static readonly Vector2 UnlitSize = new(16, 10);
    private static readonly Vector2 LitSize = new(18, 10);

    private PowerupType _type;

    private int TierCount => Upgrades.upgrades[_type].numberOfTiers;
    private int CurrentTier => PlayerInfo.Instance.GetCurrentTier(_type);

    public void SetupTiers(PowerupType type)
    {
        _type = type;
        AddPart("0background", "progressbar_background", Vector2.Zero, new(Pitch * TierCount - Pitch / 2, TrackHeight));
        for (var tier = 1; tier < TierCount; tier++)
            AddPip($"slot{tier}", "progressbar_bar_off", tier, UnlitSize);
        for (var tier = 1; tier <= CurrentTier; tier++)
            AddPip($"ActiveSlot{tier}", "progressbar_bar_on", tier, LitSize);
    }

    /// <summary>Draws the bar anew and tells whether every tier has been bought.</summary>
    public bool ResetTiers()
    {
        Node.DiscardChildren();
        SetupTiers(_type);
        return CurrentTier >= TierCount - 1;
    }

    private void AddPip(string name, string spriteName, int tier, Vector2 size) =>
        AddPart(name, spriteName, FirstPip + new Vector2(Pitch * (tier - 1), 0) - size / 2, size);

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
