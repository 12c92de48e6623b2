/*
 * Selects how a reward is paid; saved rewards hold the member's name, so renaming one makes them
 * unreadable.
 */
namespace Railvault.Goals;

/// <summary>What a reward holds.</summary>
public enum CelebrationRewardType
{
    _notset = 0,
    coins = 1,
    powerup = 2,
    token = 3,
    trophy = 4,
    keys = 6,
    specialBoard = 7,
    character = 8,
    highscore = 9,
    firstplaygift = 10,
    poster = 11,
    hongbao = 12,
    topRun = 14,
    collectActivity = 15,
    boardToken = 16,
}
