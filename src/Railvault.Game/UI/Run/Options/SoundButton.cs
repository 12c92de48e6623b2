using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Switches the sound. It also shows what the platform decides about sound, without storing that.</summary>
public sealed class SoundButton() : OptionButton(StringID.SETTINGS_POPUP_SOUND_ON, StringID.SETTINGS_POPUP_SOUND_OFF)
{
    public required Label soundLabel { get; init; }

    /// <summary>The platform's decision as last seen.</summary>
    private bool IsMusicEnable;

    protected override Label StateLabel => soundLabel;

    public override void Click()
    {
        if (Settings.anotherSoundIsPlayingOnDevice)
        {
            // The game fell silent for another program's sake, so this click only takes that back.
            AudioMixer.Instance.MasterVolume = AudioMixer.Instance.MasterVolume == 1 ? 0 : 1;
            Settings.anotherSoundIsPlayingOnDevice = false;
        }
        else
        {
            Settings.optionSound = !Settings.optionSound;
        }

        Show(Settings.optionSound);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Settings.LoadOptionsIfNeeded();
        IsMusicEnable = Settings.platformSound;
    }

    protected override void OnEnabled() => Show(Settings.optionSound && !Settings.anotherSoundIsPlayingOnDevice);

    protected override void Update()
    {
        if (IsMusicEnable == Settings.platformSound)
            return;
        IsMusicEnable = Settings.platformSound;
        Show(IsMusicEnable);
    }
}
