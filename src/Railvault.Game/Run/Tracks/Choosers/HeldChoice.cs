namespace Railvault.Run;

/// <summary>A choice among six that holds for a long stretch of track. Each run starts elsewhere in the same sequence.</summary>
public class HeldChoice
{
    public const int AlternativeCount = 6;

    private const float holdDistance = 3000;
    private static readonly ImmutableArray<int> randomIndices = [0, 1, 2, 3, 0, 4, 5, 1, 0, 2, 4, 1, 3, 2, 0, 5, 1, 0, 3, 1, 3];

    public int startIndex { get; set; }

    public void Renew() => startIndex = App.Random.Range(0, randomIndices.Length);

    public int At(float z) => randomIndices[(MathX.FloorToInt(z / holdDistance) + 2 * startIndex) % randomIndices.Length];
}
