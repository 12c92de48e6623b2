namespace Railvault.Run;

/// <summary>The rows of coins across the arc of a pogo ride.</summary>
public sealed class PogostickCoinsManager : SkyCoins
{
    public void placeRow(float z, float height)
    {
        for (var lane = 0; lane < Track.Instance.numberOfTracks; lane++)
            Lay(Track.Instance.GetTrackX(lane), z, height);
    }
}
