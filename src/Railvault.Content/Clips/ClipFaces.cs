/*
 * Turns a table of faces, each with the clips that show it, into a lookup from clip name to face.
 */
using Railvault.Content.Cast;

namespace Railvault.Content.Clips;

/// <summary>The faces that are made during clips. In every other clip a character keeps its own.</summary>
internal static class ClipFaces
{
    /// <summary>
    /// A face may have several rows, as Delighted and Startled do. If a clip is listed twice, the
    /// later row silently wins.
    /// </summary>
    private static readonly FrozenDictionary<string, Expression> ByClip = new (Expression Face, string[] Clips)[]
    {
        (Expression.Delighted, ["idle_cheer", "idle_dance", "idle_spin", "highFive_hit", "signature_jumper", "signature_doubleJumper"]),
        (Expression.Delighted, ["Guard_Catch2"]),
        (Expression.Winking, ["idle_flex", "signature_vanity", "signature_lowrider"]),
        (Expression.Blinking, ["idle_bow"]),
        (Expression.Yawning, ["idle_stretch"]),
        (Expression.Startled, ["stumble", "stumble_low", "stumbleLeftSide", "stumbleRightSide", "stumbleCornerLeft", "stumbleCornerRight"]),
        (Expression.Startled, ["death_movingTrain", "Guard_death_movingTrain"]),
        (Expression.Dizzy, ["death_bounce", "death_upper", "death_lower", "stumbleFall"]),
        (Expression.Sheepish, ["caught", "caught2", "highFive_miss"]),
    }
        .SelectMany(row => row.Clips.Select(clip => KeyValuePair.Create(clip, row.Face)))
        .ToFrozenDictionary();

    /// <summary>
    /// A clip without a row gives default(Expression), so that value has to mean the character's
    /// own face.
    /// </summary>
    public static Expression Of(string clip) => ByClip.GetValueOrDefault(clip);
}
