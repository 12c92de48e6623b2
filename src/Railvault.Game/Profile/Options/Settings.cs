namespace Railvault.Profile;

/// <summary>The player's two options. They live in the preferences, so a new profile keeps them.</summary>
public sealed class Settings : Behaviour
{
    private const string SoundKey = "OPTION_SOUND";
    private const string ReminderKey = "OPTION_REMINDER_WITH_DEFAULT_OFF";

    public static bool optionSound
    {
        get => Loaded.Sound;
        set
        {
            Loaded.Sound = value;
            SetVolume(value);
            App.Preferences.SetBool(SoundKey, value);
        }
    }

    public static bool optionReminder
    {
        get => Loaded.Reminder;
        set
        {
            Loaded.Reminder = value;
            App.Preferences.SetBool(ReminderKey, value);
        }
    }

    /// <summary>Set by the music player, which then keeps the game silent whatever the option says.</summary>
    public static ref bool anotherSoundIsPlayingOnDevice => ref App.Get<Shared>().AnotherSoundIsPlaying;

    /// <summary>The platform's decision on sound; it counts only while <see cref="platformControlsSound"/> is set.</summary>
    public static ref bool platformSound => ref App.Get<Shared>().PlatformSound;

    public static ref bool platformControlsSound => ref App.Get<Shared>().PlatformControlsSound;

    private static Options Loaded => App.Get(ReadOptions);

    public static void LoadOptionsIfNeeded() => _ = Loaded;

    // Start-up mutes the game, possibly after the options have been read.
    protected override void OnCreated() => SetVolume(optionSound);

    private static Options ReadOptions()
    {
        // The platform's decision about sound, if it has made one, holds for this start only.
        if (!platformControlsSound)
            platformSound = App.Preferences.GetBool(SoundKey, true);
        SetVolume(platformSound);
        return new Options { Sound = platformSound, Reminder = App.Preferences.GetBool(ReminderKey) };
    }

    private static void SetVolume(bool audible) => AudioMixer.Instance.MasterVolume = audible ? 1 : 0;

    private sealed class Options
    {
        public bool Sound;
        public bool Reminder;
    }

    private sealed class Shared
    {
        public bool AnotherSoundIsPlaying;
        public bool PlatformSound = true;
        public bool PlatformControlsSound;
    }
}
