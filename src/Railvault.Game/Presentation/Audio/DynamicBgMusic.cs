/*
 * Layers five stems over a looping master. OnCreated starts the master and then one endless
 * PlayStems routine for each stem, which picks a clip, fades it in, holds it, fades it out and
 * rests. The routines share audioSources, where each sees the clips that the others hold, so two
 * stems do not take the same clip.
 */
namespace Railvault.Presentation;

/// <summary>Music that never repeats: stems drift in and out, in step with a master loop.</summary>
public sealed class DynamicBgMusic : Behaviour
{
    private const int StemCount = 5;

    public required IReadOnlyList<Sound> audioClips;
    public required Sound masterClip;
    public float masterSourceVolume = 0.2f;
    public float minPlayingVolume = 0.3f;
    public float maxPlayingVolume = 0.6f;

    // Seconds.
    public float minFadeTime = 8;
    public float maxFadeTime = 16;
    public float minPlayingTime = 4;
    public float maxPlayingTime = 10;
    public float minPauseTime;
    public float maxPauseTime = 4;

    private readonly List<Voice> audioSources = [];
    private Voice masterSource = null!;

    protected override void OnCreated()
    {
        masterSource = Node.Attach(new Voice { Loop = true, Volume = masterSourceVolume });
        masterSource.Play(masterClip);
        for (var i = 0; i < StemCount; i++)
        {
            // Starts silent, so the first fade rises from 0. The voice has to be in the list
            // before the next line reads it by index.
            audioSources.Add(Node.Attach(new Voice { Loop = true, Volume = 0 }));
            StartRoutine(PlayStems(audioSources[i], masterSource));
        }
    }

    /// <summary>
    /// With the default ranges a round lasts 20 to 46 seconds: 8 to 16 for each fade, 4 to 10 at
    /// its level and 0 to 4 of rest.
    /// </summary>
    private IEnumerator<Wait> PlayStems(Voice stem, Voice master)
    {
        var dice = Dice.Cosmetic;
        while (true)
        {
            // With every clip taken this stem sits a round out and frees its own.
            var free = audioClips.Where(clip => audioSources.TrueForAll(source => source.Sound != clip)).ToList();
            // The stem still holds its last clip while the free ones are listed, so it cannot draw
            // the same clip twice running.
            stem.Sound = free.Count > 0 ? dice.Pick(free) : null;
            // Joins at the master's current position; starting from the beginning would put the
            // stem out of step.
            stem.Play(master.PlayPosition);
            yield return Wait.For(stem.FadeTo(dice.Range(minPlayingVolume, maxPlayingVolume), dice.Range(minFadeTime, maxFadeTime)));
            yield return Wait.Seconds(dice.Range(minPlayingTime, maxPlayingTime));
            yield return Wait.For(stem.FadeTo(0, dice.Range(minFadeTime, maxFadeTime)));
            yield return Wait.Seconds(dice.Range(minPauseTime, maxPauseTime));
        }
    }
}
