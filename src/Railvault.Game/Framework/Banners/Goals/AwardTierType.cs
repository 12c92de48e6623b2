namespace Railvault.Framework;

/// <summary>The steps of an award.</summary>
public enum AwardTierType
{
    None,
    Bronze,
    Silver,
    Gold,
    SuperMysteryBox,
}
