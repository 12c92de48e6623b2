using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Chooses the power-up of each spawn point by weight, and keeps the pickups apart along the track.</summary>
public sealed class SpawnPointManager
{
    private readonly PickupType characterLetterPickupType = new(PowerupType.characterLetter, point => point.characterLetter);
    private readonly PickupType dailyLetter = new(PowerupType.letters, point => point.dailyLetter);
    private readonly PickupType mysteryPowerup = new(PowerupType.mysteryPowerup, point => point.mysteryPowerup);
    private readonly PickupType[] pickups;

    /// <summary>The next pickup must lie beyond this.</summary>
    private float spawnZ;

    public SpawnPointManager() =>
        pickups = [
            characterLetterPickupType,
            dailyLetter,
            new(PowerupType.doubleMultiplier, point => point.doubleScoreMultiplier),
            new(PowerupType.jetpack, point => point.jetpackPickup),
            new(PowerupType.supersneakers, point => point.jumpBooster),
            new(PowerupType.coinmagnet, point => point.magnetBooster),
            new(PowerupType.saveMeToken, point => point.saveMeToken),
            new(PowerupType.mysterybox, point => point.mysteryBox),
            mysteryPowerup,
        ];

    private sealed class PickupType(PowerupType type, Func<SpawnPoint, Node> extractGameObject)
    {
        public int spawnProbability = Upgrades.upgrades[type].spawnProbability;

        /// <summary>The next pickup of this kind must lie beyond this.</summary>
        public float spawnZ;

        public PowerupType Type => type;
        public Func<SpawnPoint, Node> ExtractGameObject => extractGameObject;
        public float spawnDistanceMin =>
            type is PowerupType.letters or PowerupType.characterLetter ? 0 : Units(Upgrades.upgrades[type].minimumMeters);
    }

    public static SpawnPointManager Instance => App.Get<SpawnPointManager>();

    public void Restart()
    {
        spawnZ = Units(Upgrades.UPGRADE_FIRST_SPAWN_METERS);
        foreach (var kind in pickups)
            kind.spawnZ = float.MinValue;
    }

    public bool CanSpawnPickup(float z) => z > spawnZ;

    /// <summary>How likely that kind is to be drawn, against the others.</summary>
    public int WeightOf(PowerupType type) => pickups.FirstOrDefault(kind => kind.Type == type)?.spawnProbability ?? 0;

    public void PerformSelectionJudge(SpawnPoint spawnPoint)
    {
        var z = spawnPoint.Node.Position.Z;
        RefreshChangingWeights();
        if (!CanSpawnPickup(z) || Draw(Array.FindAll(pickups, kind => kind.spawnZ < z)) is not { } chosen)
            return;
        chosen.spawnZ = z + chosen.spawnDistanceMin;
        spawnZ = z + Units(Upgrades.UPGRADE_SPAWN_SPACING_METERS);
        chosen.ExtractGameObject(spawnPoint).SetActive(true).Get<TrackObject>()?.Activate();
    }

    /// <summary>The character letters' weight while the testers' switch forces them.</summary>
    public const int ForcedLetterWeight = 100;

    /// <summary>For testers: on makes nearly every pickup a character letter, off restores the catalog's weights.</summary>
    public void DebugPickUpProbabilty(bool on)
    {
        foreach (var kind in pickups)
        {
            if (!on)
                kind.spawnProbability = Upgrades.upgrades[kind.Type].spawnProbability;
            else if (kind != mysteryPowerup)
                kind.spawnProbability = kind == characterLetterPickupType ? ForcedLetterWeight : 1;
        }
    }

    private static float Units(float meters) => meters * Game.Instance.distancePerMeter;

    // The draw includes the total, so the first candidate has one ticket more than its weight, even at weight 0.
    private static PickupType? Draw(PickupType[] candidates)
    {
        var ticket = App.Random.Range(0, candidates.Sum(kind => kind.spawnProbability) + 1);
        return candidates.FirstOrDefault(kind => (ticket -= kind.spawnProbability) <= 0);
    }

    private void RefreshChangingWeights()
    {
        var events = ILiveEvents.Instance;
        characterLetterPickupType.spawnProbability = events.SpawnsCharacterLetters ? Upgrades.SPAWNRATE_FOR_CHARACTER_LETTERS : 0;
        mysteryPowerup.spawnProbability = events.IsMysteryPowerupEventOn ? Upgrades.SPAWNRATE_FOR_MYSTERYPOWERUP : 0;

        var isLetterWaiting = PlayerInfo.Instance.GetNewDailyLetter() != LetterPickup.NoLetter;
        var isInTime = PlayerInfo.Instance.dailyWordTimeLeft > TimeSpan.Zero;
        if (isLetterWaiting && !isInTime && dailyLetter.spawnProbability != 0)
            Log.Info("time ran out sorry, no more letters for you");
        dailyLetter.spawnProbability = isLetterWaiting && isInTime ? Upgrades.SPAWNRATE_FOR_LETTERS : 0;
    }
}
