namespace Railvault.Run;

/// <summary>Coins along the arc of a jump at the run's speed.</summary>
public sealed class CoinJumpCurve : CoinLayout
{
    /// <summary>The share of the jump that lies before this node.</summary>
    public float curveOffset;
    public float coinSpacing = 15;

    /// <summary>The coins lie between these shares of the jump.</summary>
    public float beginRatio,
        endRatio = 1;
    public bool superSneakers;

    public float JumpHeight => superSneakers ? Character.Instance.jumpHeightSuperSneakers : Character.Instance.jumpHeightNormal;

    /// <summary>The height at a share of the jump's length, as a share of its peak.</summary>
    public static float NormalizedJumpCurve(float ratio) => 4 * ratio * (1 - ratio);

    /// <summary>Spreads the coins over the whole arc of a jump at a new speed. A single coin stays where it is.</summary>
    public void PositionCoins(float speed)
    {
        for (var i = 0; Coins.Count > 1 && i < Coins.Count; i++)
            Coins[i].LocalPosition = CalcJumpCurve((float)i / (Coins.Count - 1), speed);
    }

    protected override void PlaceCoins()
    {
        var speed = Game.Instance.currentLevelSpeed;
        var length = Character.Instance.JumpLength(speed, JumpHeight);
        for (var distance = length * beginRatio; distance < length * endRatio; distance += coinSpacing)
            PlaceCoin(CalcJumpCurve(distance / length, speed));
        if (Coins.Count > 0)
            Game.Instance.OnSpeedChanged += PositionCoins;
    }

    protected override void OnActivatedTwice()
    {
        Log.Info($"CoinJumpCurve has been activate twice. {Node}");
        base.OnActivatedTwice();
    }

    protected override void OnDeactivate()
    {
        if (Coins.Count > 0)
            Game.Instance.OnSpeedChanged -= PositionCoins;
        base.OnDeactivate();
    }

    private Vector3 CalcJumpCurve(float ratio, float speed) =>
        new(0, NormalizedJumpCurve(ratio) * JumpHeight, Character.Instance.JumpLength(speed, JumpHeight) * (ratio - curveOffset));
}
