namespace Railvault.Account;

/// <summary>Plays the account layer's sounds by name.</summary>
public static class AudioManager
{
    public const string SourcePath = "Audio_";
    public const string Folder = "Audio/";

    /// <summary>Plays a sound on a new node, which is the caller's to destroy.</summary>
    public static Node OpenAudio(SoundKey sound)
    {
        var source = App.Resources.Load<Template>(SourcePath)!.Instantiate();
        source.Require<Voice>().Play(App.Resources.Load<Sound>(sound));
        return source;
    }
}
