namespace Railvault.Run;

/// <summary>The row of coins of a jetpack flight. It starts over the middle lane and wanders from lane to lane.</summary>
public sealed class InAirCoinsManager : SkyCoins
{
    /// <summary>How far the row keeps to a lane before it may change.</summary>
    public float stayInTrackDistance = 60;
    public float coinDistance = 30;

    public void Spawn(float startZ, float length, float height) => StartRoutine(LayRow(startZ, startZ + length, height));

    /// <summary>Lays one coin a frame, which is faster than any flight.</summary>
    private IEnumerator<Wait> LayRow(float startZ, float endZ, float height)
    {
        var path = Wander(startZ, endZ);
        for (var z = startZ; z < endZ; z += coinDistance)
        {
            Lay(path.Evaluate(z), z, height);
            yield return Wait.Frame;
        }
    }

    private Curve Wander(float startZ, float endZ)
    {
        var track = Track.Instance;
        List<(float Z, float X)> points = [];
        var lane = track.numberOfTracks / 2;
        for (var z = startZ; z < endZ + stayInTrackDistance; z += stayInTrackDistance + Jetpack.Instance.characterChangeTrackLength)
        {
            points.Add((z, track.GetTrackX(lane)));
            points.Add((z + stayInTrackDistance, track.GetTrackX(lane)));
            lane = Math.Clamp(lane + App.Random.Range(-1, 2), 0, track.numberOfTracks - 1);
        }
        return Curve.Eased([.. points]);
    }
}
