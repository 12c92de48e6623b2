namespace Railvault.Presentation;

internal static class AudioClipPlaying
{
    /// <summary>Plays the sound on the voice, at a pitch and a volume drawn from its ranges.</summary>
    public static void PlayOn(this AudioClipInfo clip, Voice voice)
    {
        voice.Volume = Dice.Cosmetic.Range(clip.minVolume, clip.maxVolume);
        voice.Pitch = Dice.Cosmetic.Range(clip.minPitch, clip.maxPitch);
        voice.Play(clip.Clip);
    }
}
