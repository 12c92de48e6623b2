namespace Railvault.UI.Run;

/// <summary>The numbers by which the server says how often an offer may pop up.</summary>
internal static class PopupFrequency
{
    public const int OnceADay = 1;
    public const int OnceALaunch = 2;
}
