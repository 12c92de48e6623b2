namespace Railvault.Presentation;

/// <summary>The tick that rises by an octave while a number counts up.</summary>
public sealed class ScoreCounterSoundPlayer : Behaviour
{
    public required Sound? scoreSound;
    public float volume = 0.3f;

    /// <summary>Seconds between two ticks.</summary>
    public float stepDelay = 0.0625f;

    private readonly Voice scoreSource = new();
    private Routine? ticker;
    private float count;
    private bool playScore;

    /// <param name="count">How far the counting has come, from 0 to 1.</param>
    public void PlayCoinSound(float count)
    {
        this.count = count;
        playScore = true;
        if (ticker is not { IsRunning: true })
            ticker = StartRoutine(Tick());
    }

    public void StopScoreSound() => playScore = false;

    protected override void OnCreated() => Node.Attach(scoreSource).Volume = volume;

    private IEnumerator<Wait> Tick()
    {
        while (playScore)
        {
            PlayTick(count);
            yield return Wait.Seconds(stepDelay);
        }
        PlayTick(octaves: 1);
    }

    private void PlayTick(float octaves)
    {
        scoreSource.Pitch = MathF.Pow(2, octaves);
        scoreSource.Play(scoreSound);
    }
}
