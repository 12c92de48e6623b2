/*
 * Pairs the pose clip a character is frozen in with the idle clips that keep it moving, as shared
 * presets for roster entries. Wardrobe hands both out as plain strings, so the compiler doesn't
 * catch a misspelt clip name.
 */
namespace Railvault.Content.Cast;

/// <summary>How a character carries itself in menus, as clip names.</summary>
internal sealed record Manner(string Pose, ImmutableArray<string> Idles)
{
    /// <summary>
    /// Also what Wardrobe falls back to for a character it doesn't know.
    /// </summary>
    public static Manner Friendly { get; } = new("pose_wave", ["idle_wave", "idle_lookAround", "idle_stretch", "idle_cheer"]);
    public static Manner Bold { get; } = new("pose_hero", ["idle_flex", "idle_lookAround", "idle_stretch"]);
    public static Manner Bouncy { get; } = new("pose_cheer", ["idle_cheer", "idle_dance", "idle_wave"]);
    public static Manner Cool { get; } = new("pose_cool", ["idle_dance", "idle_lookAround", "idle_spin"]);
    public static Manner Fierce { get; } = new("pose_ready", ["idle_bow", "idle_flex", "idle_spin"]);
    public static Manner Gentle { get; } = new("pose_shy", ["idle_wave", "idle_bow", "idle_spin"]);
    public static Manner Showy { get; } = new("pose_show", ["idle_bow", "idle_spin", "idle_lookAround"]);
    public static Manner Spooky { get; } = new("pose_lurch", ["idle_lookAround", "idle_dance", "idle_stretch"]);
    /// <summary>
    /// Has two idles where the other presets have three or four.
    /// </summary>
    public static Manner Prancing { get; } = new("pose_ready", ["idle_lionDance", "idle_bow"]);
}
