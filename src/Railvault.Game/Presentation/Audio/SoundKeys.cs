/*
 * Gives code a typed key for each sound, so that callers name a property instead of repeating a
 * string. A property builds its key anew whenever it is read, from a text that is its own name in
 * lower case with an underscore between the words. The Keeper keys also put AudioManager.Folder in
 * front of that text. The class holds no state and needs no setting up, so its properties can be
 * read at any time and in any order.
 */
using Railvault.Account;

namespace Railvault.Presentation;

// The one place in the game and its content where a sound's key is made from its name.
#pragma warning disable RS0030

/// <summary>Every sound that the code plays, each declared once; the content makes each under the same key.</summary>
public static class SoundKeys
{
    /// <summary>
    /// The text is what identifies the sound, not the property. Renaming RunLeft alone leaves the
    /// key "run_left" as it was, while editing the text asks for another sound, and the compiler
    /// notices neither a misspelt text nor one used twice.
    /// </summary>
    public static SoundKey RunLeft => new("run_left");
    public static SoundKey RunRight => new("run_right");
    public static SoundKey SuperRunLeft => new("super_run_left");
    public static SoundKey SuperRunRight => new("super_run_right");
    public static SoundKey GroundLeft => new("ground_left");
    public static SoundKey GroundRight => new("ground_right");
    public static SoundKey Jump => new("jump");
    public static SoundKey SuperJump => new("super_jump");
    public static SoundKey Roll => new("roll");
    public static SoundKey Landing => new("landing");
    public static SoundKey DodgeLeft => new("dodge_left");
    public static SoundKey DodgeRight => new("dodge_right");
    public static SoundKey Stumble => new("stumble");
    public static SoundKey StumbleBush => new("stumble_bush");
    /// <summary>
    /// A longer name is a key of its own: nothing in this class makes "stumble_side" fall back on
    /// "stumble".
    /// </summary>
    public static SoundKey StumbleSide => new("stumble_side");
    public static SoundKey DeathTrain => new("death_train");
    public static SoundKey DeathBodyfall => new("death_bodyfall");
    public static SoundKey PaintSpray => new("paint_spray");
    public static SoundKey PaintSprayHigh => new("paint_spray_high");
    public static SoundKey PaintShake => new("paint_shake");
    public static SoundKey BoardLeft => new("board_left");
    public static SoundKey BoardRight => new("board_right");
    public static SoundKey BoardRoll => new("board_roll");
    public static SoundKey BoardKick => new("board_kick");
    public static SoundKey BoardMiniKick => new("board_mini_kick");
    public static SoundKey BoardLong => new("board_long");
    public static SoundKey BoardMid => new("board_mid");
    public static SoundKey BoardShort => new("board_short");
    public static SoundKey BoardGrind => new("board_grind");
    public static SoundKey BoardFirecrackers => new("board_firecrackers");
    public static SoundKey Coin => new("coin");
    public static SoundKey ScoreTick => new("score_tick");
    public static SoundKey Powerup => new("powerup");
    public static SoundKey Powerdown => new("powerdown");
    public static SoundKey JetpackStart => new("jetpack_start");
    /// <summary>
    /// A digit counts as a word, so Turbo1 gives "turbo_1" and not "turbo1". Each number has its
    /// own property, so code that holds the number in a variable has to choose among them.
    /// </summary>
    public static SoundKey Turbo1 => new("turbo_1");
    public static SoundKey ScoreBooster1 => new("score_booster_1");
    public static SoundKey Turbo2 => new("turbo_2");
    public static SoundKey ScoreBooster2 => new("score_booster_2");
    public static SoundKey Turbo3 => new("turbo_3");
    public static SoundKey ScoreBooster3 => new("score_booster_3");
    /// <summary>
    /// Only the text goes into the key, so the word "loop" makes nothing repeat by itself; looping
    /// has to be set elsewhere.
    /// </summary>
    public static SoundKey JetpackLoop => new("jetpack_loop");
    public static SoundKey MagnetLoop => new("magnet_loop");
    public static SoundKey TrainPass => new("train_pass");
    public static SoundKey BoardStart => new("board_start");
    public static SoundKey BoardCrash => new("board_crash");
    public static SoundKey Teleport => new("teleport");
    public static SoundKey GliderOpen => new("glider_open");
    public static SoundKey Die => new("die");
    public static SoundKey GuardWhistle => new("guard_whistle");
    public static SoundKey GuardShout => new("guard_shout");
    public static SoundKey DogBark => new("dog_bark");
    public static SoundKey GuardLoop => new("guard_loop");
    public static SoundKey UiClick => new("ui_click");
    public static SoundKey UiBack => new("ui_back");
    public static SoundKey UiTick => new("ui_tick");
    public static SoundKey UiOpen => new("ui_open");
    public static SoundKey UiError => new("ui_error");
    public static SoundKey BoxShake => new("box_shake");
    public static SoundKey UiSelect => new("ui_select");
    public static SoundKey UiBanner => new("ui_banner");
    public static SoundKey UiMission => new("ui_mission");
    public static SoundKey UiPurchase => new("ui_purchase");
    public static SoundKey UltimateLoop => new("ultimate_loop");
    /// <summary>
    /// The folder is joined on as it stands, so a separator, if one is wanted, must already be part
    /// of AudioManager.Folder. With a folder of "a/" the key would be "a/keeper_hello", which is a
    /// different text from "keeper_hello".
    /// </summary>
    public static SoundKey KeeperHello => new(AudioManager.Folder + "keeper_hello");
    public static SoundKey KeeperGoodbye => new(AudioManager.Folder + "keeper_goodbye");
    public static SoundKey KeeperChat => new(AudioManager.Folder + "keeper_chat");
    public static SoundKey KeeperChuckle => new(AudioManager.Folder + "keeper_chuckle");
    public static SoundKey JingleTap => new("jingle_tap");
    public static SoundKey JingleBoxOpen => new("jingle_box_open");
    public static SoundKey JingleReward => new("jingle_reward");
    public static SoundKey JingleUnlock => new("jingle_unlock");
    public static SoundKey JingleRevive => new("jingle_revive");
    /// <summary>
    /// Music shares one flat set of names with the effects, so a new track needs a text that no
    /// other property has.
    /// </summary>
    public static SoundKey MusicClassic => new("music_classic");
    public static SoundKey MusicBgm1 => new("music_bgm_1");
    public static SoundKey MusicBgm2 => new("music_bgm_2");
    public static SoundKey MusicBgm3 => new("music_bgm_3");
}
