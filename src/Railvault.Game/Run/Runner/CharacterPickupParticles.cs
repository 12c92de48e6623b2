namespace Railvault.Run;

/// <summary>Answers each pickup with a sound and a flash. The coins of a jump's arc play a rising scale.</summary>
public sealed class CharacterPickupParticles : Behaviour
{
    private const float FlightHeight = 80;
    private const float CoinsPerFlightCurve = 48;
    private const float SemitonesPerOctave = 12;

    public static readonly Vector3 coinEfxOffset = new(0, 0, 1.2f);

    /// <summary>The heights of coins that lie on something, with the leeway of each. They start the scale again.</summary>
    private static readonly ImmutableArray<(float Y, float Leeway)> RestingHeights =
    [
        (8.8f, 0.005f),
        (10, 0.05f),
        (29, 0.05f),
        (35, 0.05f),
    ];

    /// <summary>Holds the coin's flash; the magnet moves it to the hand.</summary>
    public required Node CoinEFX;
    public required AudioClipInfo CoinPickup;
    public required AudioClipInfo PowerUpPickup;
    public required EffectDetails coinEffect;
    public required EffectDetails powerupEffect;

    /// <summary>The heights at which this track lays its straight rows. They start the scale again too.</summary>
    public required ImmutableArray<float> rowHeights;

    /// <summary>The octaves by which the coins of a flight rise, by their number over 48.</summary>
    public required Curve compressCurve;

    /// <summary>The steps of the scale, in semitones from an octave below the sound's own pitch.</summary>
    public ImmutableArray<int> pentatonicScale = [.. Enumerable.Range(12, 17)];

    private int coinStairway;
    private int flyWay;

    public void PickedUpCoin(Pickup pickup)
    {
        CoinPickup.minPitch = CoinPickup.maxPitch = NextCoinPitch(pickup.Node.Position.Y);
        So.Instance.playSound(CoinPickup);
        coinEffect.Start();
    }

    public void PickedUpPowerUp()
    {
        So.Instance.playSound(PowerUpPickup);
        powerupEffect.Start();
    }

    public void PickedUpDefaultPowerUp() => powerupEffect.Start();

    /// <summary>A flash without a sound, as a routine that lasts as long as it does.</summary>
    public IEnumerator<Wait> EffectCoroutine(EffectDetails details)
    {
        details.Start();
        yield return Wait.Seconds(details.duration);
    }

    protected override void OnStarted() => App.Find<Jetpack>()?.OnStop += () => flyWay = 0;

    protected override void LateUpdate()
    {
        coinEffect.Step();
        powerupEffect.Step();
    }

    private float NextCoinPitch(float height)
    {
        if (height > FlightHeight)
        {
            coinStairway = 0;
            return MathF.Pow(2, compressCurve.Evaluate(flyWay++ / CoinsPerFlightCurve));
        }
        flyWay = 0;
        coinStairway = IsResting(height) ? 0 : Math.Min(coinStairway + 1, pentatonicScale.Length - 1);
        return MathF.Pow(2, pentatonicScale[coinStairway] / SemitonesPerOctave) / 2;
    }

    private bool IsResting(float height)
    {
        const float GroundLeeway = 0.1f;
        const float RowLeeway = 0.05f;
        foreach (var y in rowHeights)
        {
            if (MathF.Abs(height - y) < RowLeeway)
                return true;
        }
        foreach (var (y, leeway) in RestingHeights)
        {
            if (MathF.Abs(height - y) < leeway)
                return true;
        }
        return height < GroundLeeway;
    }

    /// <summary>A flash that appears at a random angle, grows and fades, with a puff of sparks.</summary>
    public sealed class EffectDetails
    {
        public required Billboard target;
        public required Curve scaleCurve;
        public ParticleEmitter? sparks;

        /// <summary>Seconds.</summary>
        public float duration = 0.05f;

        private double startTime;

        internal void Start()
        {
            startTime = Time.Now;
            target.Roll = Dice.Cosmetic.Range(0f, 360f);
            target.Enabled = true;
            sparks?.Play();
            Step();
        }

        internal void Step()
        {
            if (!target.Enabled)
                return;
            var t = MathX.Clamp01((float)(Time.Now - startTime) / duration);
            target.Color = target.Color.WithAlpha(1 - t);
            target.Node.Scaled(scaleCurve.Evaluate(t));
            target.Enabled = t < 1;
        }
    }
}
