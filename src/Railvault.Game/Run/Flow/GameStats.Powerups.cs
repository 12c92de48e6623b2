/*
 * Runs the timers of the power-ups. TriggerPowerup adds one, and Game.Update has
 * UpdatePowerupTimes count them down once a frame, where IsHeld decides whether a timer moves and
 * IsOver when its entry goes. Adding or expiring an entry reports the new number to the mission
 * for simultaneous power-ups.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

public sealed partial class GameStats
{
    /// <summary>
    /// GetActivePowerups hands out this very list, so a caller must not add or remove entries while
    /// going through it.
    /// </summary>
    private readonly List<ActivePowerup> _listOfActivePowerups = [];

    /// <summary>The timed power-ups in force, oldest first and at most one of a type.</summary>
    public List<ActivePowerup> GetActivePowerups() => _listOfActivePowerups;

    /// <summary>Starts the timer of a power-up, in place of any that its type still has.</summary>
    public ActivePowerup TriggerPowerup(PowerupType type)
    {
        var powerup = new ActivePowerup
        {
            type = type,
            timeActivated = Time.Now,
            timeLeft = IsHeadstart(type) ? 0 : PlayerInfo.Instance.GetPowerupDuration(type),
        };

        // The time left is replaced, not added to: picking up a power-up of 10 seconds with 4 left
        // gives 10, not 14.
        if (_listOfActivePowerups.RemoveAll(active => active.type == type) > 0)
            Log.Info($"Removing existing powerup: {type}");
        AddScoreForPickup(type);
        _listOfActivePowerups.Add(powerup);
        ReportActivePowerups();
        return powerup;
    }

    public void UpdatePowerupTimes(float deltaTime)
    {
        // Backwards, so that removing an entry does not make the loop skip one.
        for (var index = _listOfActivePowerups.Count - 1; index >= 0; index--)
        {
            var powerup = _listOfActivePowerups[index];
            // A board's cooldown is held in a flight too, as it runs on the same timer.
            if (IsHeld(powerup.type))
                continue;

            powerup.timeLeft -= deltaTime;
            if (!IsOver(powerup))
                continue;

            if (powerup.type == PowerupType.hoverboard)
                Hoverboard.Instance.OnCooldownOver();
            _listOfActivePowerups.RemoveAt(index);
            ReportActivePowerups();
        }
    }

    public void ClearPowerups()
    {
        _listOfActivePowerups.Clear();
        BreakStreak(MissionTarget.ActivePowerups);
    }

    public void RemoveHoverBoardPowerup() => RunOut(PowerupType.hoverboard);

    public void RemoveSwapCharacter() => RunOut(PowerupType.swapCharacter);

    private void RunOut(PowerupType type)
    {
        // The entry stays until the next update that moves its timer; a hoverboard's then stays on
        // for its cooldown.
        foreach (var powerup in _listOfActivePowerups)
        {
            if (powerup.type == type)
                powerup.timeLeft = 0;
        }
    }

    private void ReportActivePowerups()
    {
        // Broken first, so that the number replaces the last one instead of adding to it.
        BreakStreak(MissionTarget.ActivePowerups);
        Report(MissionTarget.ActivePowerups, amount: _listOfActivePowerups.Count);
    }

    /// <summary>Time stands still for a power-up that the runner cannot use just now.</summary>
    private static bool IsHeld(PowerupType type) =>
        type switch
        {
            PowerupType.hoverboard or PowerupType.doubleJump => Game.Instance.IsAirborne,
            PowerupType.supersneakers => Game.Instance.IsAirborne || Hoverboard.Instance is { isActive: true, isJumper: true },
            _ => false,
        };

    /// <summary>
    /// The time must fall below 0, so an entry set to 0 lasts until time passes. With a cooldown of
    /// 5 seconds a hoverboard goes at -5, and a jetpack waits until the runner has left the flight.
    /// </summary>
    private static bool IsOver(ActivePowerup powerup) =>
        powerup.timeLeft < 0
        && powerup.type switch
        {
            PowerupType.jetpack => !Game.Instance.IsInJetpackMode,
            PowerupType.hoverboard => powerup.timeLeft <= -Hoverboard.Instance.CooldownDuration,
            _ => true,
        };

    /// <summary>
    /// The range relies on the order of the enum: a type placed between its ends becomes a
    /// headstart, with a time of 0.
    /// </summary>
    private static bool IsHeadstart(PowerupType type) =>
        type is PowerupType.headstart500 or PowerupType.headstart2000 or (>= PowerupType.headstartShort and <= PowerupType.turboHeadstart2);
}
