namespace Railvault.Core;

/// <summary>A short sound with the ranges from which each playing draws its pitch and volume.</summary>
public sealed class AudioClipInfo
{
    /// <summary>Without one nothing is played.</summary>
    public Sound? Clip;
    public float minPitch = 0.8f;
    public float maxPitch = 1.1f;
    public float minVolume = 0.5f;
    public float maxVolume = 0.7f;

    /// <summary>The sound at one volume, its pitch straying by up to <paramref name="pitchSpread"/> either way.</summary>
    public static AudioClipInfo Of(SoundKey sound, float volume = 0.7f, float pitchSpread = 0) =>
        new()
        {
            Clip = App.Resources.Load<Sound>(sound),
            minVolume = volume,
            maxVolume = volume,
            minPitch = 1 - pitchSpread,
            maxPitch = 1 + pitchSpread,
        };

    internal void PlayOn(Voice voice)
    {
        voice.Volume = Dice.Cosmetic.Range(minVolume, maxVolume);
        voice.Pitch = Dice.Cosmetic.Range(minPitch, maxPitch);
        voice.Play(Clip);
    }
}
