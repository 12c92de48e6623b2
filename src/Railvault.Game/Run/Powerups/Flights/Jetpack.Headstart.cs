using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

// The two turbo gears that can be added to a flight, and the pickups that wait at the end of a headstart.
public sealed partial class Jetpack
{
    /// <param name="PickupLead">How far before the landing chunk its pickups hang.</param>
    private readonly record struct Gear(PowerupType Type, float PickupLead);

    /// <summary>The headstart and its two turbo levels.</summary>
    public const int TURBO_HEADSTART_MAX_GEARS = 3;

    // Shares of the cruise at which the turbo button goes away, and at which turbo is refused for the rest of the run.
    private const float HideButtonsAt = 0.8f;
    private const float RefuseTurboAt = 0.9f;

    /// <summary>How far below the flight the pickups hang.</summary>
    private const float PickupDrop = 5;

    private static readonly ImmutableArray<Gear> Gears =
    [
        new(PowerupType.headstart, 30),
        new(PowerupType.turboHeadstart1, 155),
        new(PowerupType.turboHeadstart2, 130),
    ];

    /// <summary>A group of three pickups, of which one is shown.</summary>
    public required Template TurboHeadstartPickupPrefab;
    public float TurboHeadstart1FlyHeight = 105;
    public float TurboHeadstart2FlyHeight = 120;

    /// <summary>Units a second, up to a gear's height.</summary>
    public float changeHeightSpeed = 50;

    private readonly List<Node> TurboHeadstartPickups = [];

    /// <summary>A gear was asked for, and is put in at the next step of the cruise.</summary>
    private bool activateTurboHeadstart;
    private bool deactivateTurboHeadstart;

    public event Action? OnHidTurboHeadstartButtons;
    public event Action? OnDeactivateTurboHeadstart;

    public bool CanActivateLongHeadstart { get; private set; }

    /// <summary>The gear: 0, 1 or 2.</summary>
    public int TurboHeadstart { get; private set; }

    private float CruiseHeight =>
        TurboHeadstart switch
        {
            1 => TurboHeadstart1FlyHeight,
            2 => TurboHeadstart2FlyHeight,
            _ => flyHeight,
        };

    protected override void OnStarted()
    {
        for (var lane = 0; lane < Track.Instance.numberOfTracks; lane++)
            TurboHeadstartPickups.Add(TurboHeadstartPickupPrefab.Instantiate(Node).SetActive(false));
        game.OnStageMenuSequence += ResetPickups;
    }

    public void ActivateLongHeadstart()
    {
        if (deactivateTurboHeadstart || TurboHeadstart == TURBO_HEADSTART_MAX_GEARS - 1)
            return;

        activateTurboHeadstart = true;
        TurboHeadstart += 1;
        powerType = Gears[TurboHeadstart].Type;
    }

    /// <summary>Puts in the gear that was asked for, if any.</summary>
    public void ExtraHeadstart()
    {
        if (TurboHeadstart > 0)
            UpdateHeadstart(Gears[TurboHeadstart].Type);
    }

    public void ResetTurboHeadstart()
    {
        CanActivateLongHeadstart = activateTurboHeadstart = deactivateTurboHeadstart = false;
        TurboHeadstart = 0;
    }

    /// <summary>Hangs a different pickup over each lane, just before the landing chunk at <paramref name="z"/>.</summary>
    public void PlacePickups(float z)
    {
        if (!headStart)
            return;

        Span<int> shown = [0, 1, 2];
        App.Random.Shuffle(shown);
        var track = Track.Instance;
        foreach (var (lane, group) in TurboHeadstartPickups.Index())
        {
            group.Position = track
                .GetPosition(track.GetTrackX(lane), z - Gears[TurboHeadstart].PickupLead)
                .WithY(CruiseHeight - PickupDrop);
            group.ActiveSelf = true;
            foreach (var (index, pickup) in group.GetAllInChildren<PickupDefault>().Index())
                pickup.Offer(index == shown[lane]);
        }
    }

    public void ResetPickups() => TurboHeadstartPickups.ForEach(static group => group.ActiveSelf = false);

    private void WatchGears(float progress)
    {
        if (progress > HideButtonsAt && !deactivateTurboHeadstart)
            OnHidTurboHeadstartButtons?.Invoke();
        if (progress > RefuseTurboAt && !deactivateTurboHeadstart)
        {
            deactivateTurboHeadstart = true;
            OnDeactivateTurboHeadstart?.Invoke();
        }

        if (activateTurboHeadstart)
            ExtraHeadstart();
        activateTurboHeadstart = false;
    }

    /// <summary>Starts the cruise over, at the gear's speed and on the gear's own stretch of track.</summary>
    private void UpdateHeadstart(PowerupType type)
    {
        var player = PlayerInfo.Instance;
        jetpackSpeed = player.GetPowerupSpeed(type);
        var wanted = (player.GetPowerupDuration(type) - flyAheadDuration) * jetpackSpeed;
        var distance = Track.Instance.LayTurboHeadstartChunks(character.z, wanted, TurboHeadstart - 1);

        startTime = Time.Now;
        extendedFlyDuration = (distance - stopBeforeLandingChunkDistance * game.NormalizedGameSpeed) / jetpackSpeed;
        player.UseUpgrade(type);
    }

    /// <summary>A headstart lands further along the speed curve, by a share that grows with the gear.</summary>
    private void LeaveGears()
    {
        if (headStart || TurboHeadstart > 0)
            game.ChangeCurrentSpeed(game.speed.rampUpDuration * PlayerInfo.Instance.GetPowerupLandSpeed(Gears[TurboHeadstart].Type));
        CanActivateLongHeadstart = activateTurboHeadstart = false;
        TurboHeadstart = 0;
    }
}
