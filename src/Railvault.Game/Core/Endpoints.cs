namespace Railvault.Core;

/// <summary>Where the game's peers are, without a trailing slash. The host fills these in; an empty one is never reached.</summary>
public sealed class Endpoints
{
    public string GameServer { get; set; } = "";

    /// <summary>The maker's pages: the download page and the privacy policy.</summary>
    public string Website { get; set; } = "";

    /// <summary>The publisher's service that knows of newer versions.</summary>
    public string ConfigurationService { get; set; } = "";
    public string FreeConsumerKey { get; set; } = "5d1c0a7e93b84f26c1ad";
    public string FullConsumerKey { get; set; } = "b7e24f9016ca3d58e0f3";

    /// <summary>The whole address of the store page on which to rate the game.</summary>
    public string RatingPage { get; set; } = "";
}
