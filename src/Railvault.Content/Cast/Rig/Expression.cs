namespace Railvault.Content.Cast;

public enum Expression
{
    /// <summary>The character's own face.</summary>
    Usual,
    Blinking,
    Delighted,
    Winking,
    Yawning,
    Startled,
    Dizzy,
    Sheepish,
}
