/*
 * Places the clouds once, at start, as children of this node, evenly spaced in depth and each
 * swung about the z axis by a random angle.
 */
namespace Railvault.Presentation;

/// <summary>Scatters clouds over the start of the line.</summary>
public sealed class Clouds : Behaviour
{
    /// <summary>Degrees to either side of straight up.</summary>
    private const float Spread = 45;

    public required Template cloudPrefab;
    public float skyLength = 1700;
    public float cloudDistance = 200;
    public int numberOfClouds = 10;
    public float cloudSize = 50;

    protected override void OnStarted()
    {
        var dice = new RandomSource(App.UtcNow.Second);
        for (var i = 0; i < numberOfClouds; i++)
        {
            // With the defaults, i = 3 gives z = 1700 * 3 / 10 = 510, and the last cloud stands at
            // 1530.
            var overhead = new Vector3(0, cloudDistance, skyLength * i / numberOfClouds);
            var cloud = cloudPrefab.Instantiate(Node).Scaled(cloudSize);
            cloud.Position = Vector3.Transform(overhead, Rotations.Euler(0, 0, dice.Range(-Spread, Spread)));
        }
    }
}
