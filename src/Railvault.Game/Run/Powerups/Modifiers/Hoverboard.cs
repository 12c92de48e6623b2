using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The board. While it lasts, a fatal hit breaks it instead of ending the run. After each use it needs a rest.</summary>
public sealed partial class Hoverboard : CharacterModifier
{
    /// <summary>The height to which a crash throws the runner.</summary>
    private const float CrashJumpHeight = 10;

    public required LongMagnet longMagnet;
    public required AudioClipInfo StartSound;
    public required AudioClipInfo CrashSound;

    /// <summary>The firecrackers with which a lion board starts in its first theme.</summary>
    public required AudioClipInfo BianPaoSound;

    /// <summary>Seconds from a crash until its smoke hides the clearing of the track.</summary>
    public required float WaitForParticlesDelay;

    // Distances at the start of a run. They grow with the speed.
    public float RemoveObstaclesDistance = 250;

    /// <summary>After a crash the board still covers the runner for this far.</summary>
    public float slowMotionDistance = 90;

    /// <summary>False in the tutorial until its lesson on boards.</summary>
    public bool isAllowed = true;

    /// <summary>This use is a gift of the mystery power-up: a random board that costs none of the player's own.</summary>
    public bool isMysteryPowerup;

    private double lastEndActivationTime = double.NegativeInfinity;
    private Node? board;

    public event Action<Node, BoardAbility[]>? OnSwitchToHoverboard;
    public event Action? OnEndHoverboard;

    /// <summary>The ride ended in a crash, or with the runner in the air.</summary>
    public event Action? OnJump;

    /// <summary>The ride ran out with the runner on the ground.</summary>
    public event Action? OnRun;

    public static Hoverboard Instance => App.Require<Hoverboard>();

    public bool isActive { get; private set; }
    public bool isInCooldown { get; private set; }

    /// <summary>Seconds from the end of one use until the next may start.</summary>
    public float CooldownDuration => WaitForParticlesDelay + PlayerInfo.Instance.GetHoverBoardCoolDown();

    public override bool ShouldPauseInJetpack => true;

    protected override PowerupType Type => PowerupType.hoverboard;

    private static Game game => Game.Instance;
    private static Node hoverboardRoot => character.characterModel.meshHoverboard;

    public override IEnumerator<Wait> Begin()
    {
        if (!isAllowed || Time.Now - lastEndActivationTime < CooldownDuration)
            yield break;

        SwitchOn();
        while (IsLasting)
            yield return Wait.Frame;
        SwitchOff();

        if (Stop == StopSignal.DONT_STOP)
            RunOut();
        else if (Stop == StopSignal.STOP)
        {
            for (var crash = Crash(); crash.MoveNext() && Stop != StopSignal.STOP_NO_ENDING; )
                yield return Wait.Frame;
            character.hoverboardCrashParticleSystem.Node.ActiveSelf = false;
        }
    }

    public override void Pause()
    {
        if (!Paused && HasSpeedAbility)
            game.DeactivateHighSpeed();
        hoverboardRoot.ActiveSelf = false;
        base.Pause();
    }

    public override void Resume()
    {
        if (Paused && HasSpeedAbility)
            game.ActivateHighSpeed(isSpeedBoard ? Game.SpeedBoard : Game.HighSpeedBoard);
        hoverboardRoot.ActiveSelf = true;
        base.Resume();
    }

    public override void Reset()
    {
        character.immuneToCriticalHit = false;
        character.hoverboardCrashParticleSystem.Node.ActiveSelf = false;
        hoverboardRoot.ActiveSelf = false;
        isActive = false;
    }

    public void OnCooldownOver() => (isActive, isInCooldown, isAllowed, isMysteryPowerup) = (false, false, true, false);

    /// <summary>A new run owes nothing for the boards of the last.</summary>
    public void SkipCooldown()
    {
        OnCooldownOver();
        lastEndActivationTime = double.NegativeInfinity;
    }

    /// <summary>A board's crash for a runner who needs no board to survive it. Without it he would stand before the obstacle.</summary>
    public void BreakThrough()
    {
        Burst();
        OnJump?.Invoke();
        ClearTheWay();
    }

    public void PlayCrashSound() => So.Instance.playSound(CrashSound);

    protected override void SwitchOn()
    {
        var player = PlayerInfo.Instance;
        ResetAbilitys();
        if (isMysteryPowerup)
            DrawMysteryBoard();
        else
            player.UseUpgrade(PowerupType.hoverboard);

        MissionsManager.Instance.PlayerDidThis(MissionTarget.HoverBoard);
        StartTimer();
        character.EndStumble();
        isActive = character.immuneToCriticalHit = true;

        board = character.characterModel.AddHoverboardModel();
        OnSwitchToHoverboard?.Invoke(board, SetupAbilitys(board));
        So.Instance.playSound(board.Name.StartsWith("Lion", StringComparison.Ordinal) && IsThemeOn(0) ? BianPaoSound : StartSound);
        if (CombineManager.instance.anyCombinationAbility)
            CombineManager.instance.checkActivateCombination(player.currentCharacter, GetCurrentActiveHoverboard());
        character.CharacterPickupParticleSystem.PickedUpDefaultPowerUp();
    }

    protected override void SwitchOff()
    {
        isActive = character.immuneToCriticalHit = false;
        isInCooldown = true;
        lastEndActivationTime = Time.Now;
        ResetAbilitys();
        FinishRandomBoard();
        board?.Destroy();
        board = null;
    }

    private void RunOut()
    {
        GameStats.Report(MissionTarget.HoverBoardExpire, DragonBoatMissionType.HoverBoard);
        So.Instance.playSound(powerDownSound);
        OnEndHoverboard?.Invoke();
        (character.isFalling || character.isJumping ? OnJump : OnRun)?.Invoke();
    }

    private void Burst()
    {
        character.hoverboardCrashParticleSystem.Node.ActiveSelf = true;
        character.hoverboardCrashParticleSystem.Play();
        PlayCrashSound();
    }

    private void ClearTheWay()
    {
        Track.Instance.LayEmptyChunks(character.z, game.ScaledToSpeed(RemoveObstaclesDistance));
        character.Relaunch(CrashJumpHeight);
    }

    private IEnumerator<Wait> Crash()
    {
        Burst();
        OnEndHoverboard?.Invoke();
        OnJump?.Invoke();

        for (var wait = WaitForParticlesDelay; wait > 0; wait -= Time.Delta)
            yield return Wait.Frame;
        ClearTheWay();
        for (var ahead = slowMotionDistance * game.NormalizedGameSpeed; ahead > 0; ahead -= game.currentLevelSpeed * Time.Delta)
            yield return Wait.Frame;
    }
}
