/*
 * Plays a loop whose volume and pitch glide between random values drawn from audioLoopInfo.
 * StartLoop and StopLoop choose the goal and the duration, and WindTo moves the voice there. The
 * reward sounds on a second voice, so the winding does not bend it.
 */
namespace Railvault.Presentation;

/// <summary>A loop that winds up and down like a record, with a reward's sound as it starts.</summary>
public sealed class TurnTableLoopPlayer : Behaviour
{
    public required AudioLoopInfo audioLoopInfo;
    public required AudioClipInfo audioRewardInfo;

    private readonly Voice audioSource = new() { Loop = true };
    private readonly Voice rewardSource = new();
    private Routine? winding;

    public void StartLoop()
    {
        var (dice, info) = (Dice.Cosmetic, audioLoopInfo);
        audioSource.Volume = dice.Range(info.minStartVolume, info.maxStartVolume);
        audioSource.Pitch = dice.Range(info.minStartPitch, info.maxStartPitch);
        audioSource.Play(dice.Pick(info.clips));
        WindTo(
            dice.Range(info.minTargetVolume, info.maxTargatVolume),
            dice.Range(info.minTargetPitch, info.maxTargetPitch),
            dice.Range(info.minStartTime, info.maxStartTime)
        );
        audioRewardInfo.PlayOn(rewardSource);
    }

    public void StopLoop()
    {
        var (dice, info) = (Dice.Cosmetic, audioLoopInfo);
        audioSource.Play();
        WindTo(volume: 0, dice.Range(info.minStopPitch, info.maxStopPitch), dice.Range(info.minStopTime, info.maxStopTime));
    }

    protected override void OnCreated() => Node.With(audioSource).With(rewardSource);

    /// <summary>
    /// Starts from the voice's present values, so a stop in the middle of winding up carries on
    /// from there without a leap.
    /// </summary>
    private void WindTo(float volume, float pitch, float seconds)
    {
        var (startVolume, startPitch) = (audioSource.Volume, audioSource.Pitch);
        // Two windings at once would both write the same voice.
        winding?.Stop();
        winding = StartRoutine(pTween.To(seconds, Wind));

        void Wind(float t)
        {
            (audioSource.Volume, audioSource.Pitch) = (MathX.Lerp(startVolume, volume, t), MathX.Lerp(startPitch, pitch, t));
            // Silence as a goal means the end, so the voice is stopped once the last step is
            // reached.
            if (t == 1 && volume == 0)
                audioSource.Stop();
        }
    }
}
