namespace Railvault.UI.Run;

/// <summary>
/// The show in the middle of the celebration: a box drops in, shakes, bursts open and lets its prize out. It runs on the real clock.
/// </summary>
public sealed class CelebrationStage : Behaviour
{
    private const float DropHeight = 330;
    private const float DropSeconds = 0.55f;
    private const float RestSeconds = 0.9f;
    private const float HopSeconds = 0.5f;
    private const float ShortShake = 0.6f;
    private const float LongShake = 1.1f;
    private const float ShakesPerSecond = 9;
    private const float RiseSeconds = 0.7f;

    /// <summary>In UI units a second, and a second squared.</summary>
    private static readonly Vector3 LidThrow = new(170, 760, 0);
    private static readonly Vector3 Gravity = new(0, -1500, 0);

    private Node? wrapping;

    /// <summary>The two places for models. Only the stage moves them; what they hold is placed by whoever made it.</summary>
    public required Node boxSlot { get; init; }
    public required Node prizeSlot { get; init; }

    /// <summary>Swells behind a box as it is shaken, and stays behind the prize.</summary>
    public required Widget halo { get; init; }

    /// <summary>Covers the screen for a blink.</summary>
    public required Widget flash { get; init; }
    public required ParticleEmitter burst { get; init; }

    /// <summary>Confetti and fireworks, for a rare prize.</summary>
    public required Node party { get; init; }
    public required AudioClipInfo landingSound { get; init; }
    public required AudioClipInfo shakeSound { get; init; }

    public void Clear()
    {
        StopRoutines();
        boxSlot.DiscardChildren();
        prizeSlot.DiscardChildren();
        wrapping = null;
        party.ActiveSelf = false;
        halo.Node.Scaled(0);
        Tween.Fade(flash.Node, 0, seconds: 0);
    }

    /// <summary>Drops a box in. It fidgets until it is shaken.</summary>
    public void Offer(Node box)
    {
        boxSlot.Add(wrapping = box);
        StartRoutine(DropAndFidget());
    }

    public Routine Shake(bool isLong)
    {
        StopRoutines();
        return StartRoutine(ShakeFor(isLong ? LongShake : ShortShake));
    }

    /// <summary>Bursts the box, if there is one, and brings the prize up, if it has a model.</summary>
    public void Reveal(Node? prize, bool withParty)
    {
        StopRoutines();
        party.ActiveSelf = withParty;
        burst.Play();
        flash.Alpha = 1;
        Tween.Fade(flash.Node, 0, seconds: 0.35f);
        halo.Node.Scaled(1);
        if (wrapping is not null)
            StartRoutine(BurstOpen(wrapping));
        if (prize is not null)
            StartRoutine(RiseAndSway(prize));
    }

    private static Wait Over(float seconds, Action<float> pose) => Wait.For(pTween.RealtimeTo(seconds, 0, 1, pose));

    private static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <param name="squash">Above 0 the box is flatter and wider, below it is stretched.</param>
    private void PoseBox(float x, float y, float roll, float squash, float size = 1) =>
        boxSlot.At(x, y).Turned(0, 0, roll).Scaled(size * (1 + squash), size * (1 - squash), size);

    private IEnumerator<Wait> DropAndFidget()
    {
        const float FallShare = 0.45f;
        yield return Over(DropSeconds * FallShare, t => PoseBox(0, DropHeight * (1 - t * t), 0, -0.12f * t));
        So.Instance.playSound(landingSound);
        yield return Over(DropSeconds * (1 - FallShare), t => PoseBox(0, -16 * Wave(t) * (1 - t), 0, 0.3f * Wave(t) * (1 - t)));
        while (true)
        {
            yield return Wait.RealSeconds(RestSeconds);
            yield return Over(HopSeconds, t => PoseBox(0, 16 * Wave(t / 2), 7 * Wave(2 * t) * Wave(t / 2), -0.06f * Wave(t)));
        }
    }

    private IEnumerator<Wait> ShakeFor(float seconds)
    {
        const float RattleSeconds = 0.4f;
        var (start, nextRattle) = (Time.RealNow, Time.RealNow);
        for (var t = 0f; t < 1; t = (float)(Time.RealNow - start) / seconds)
        {
            if (Time.RealNow >= nextRattle)
            {
                So.Instance.playSound(shakeSound)?.Pitch = 1 + t / 2;
                nextRattle += RattleSeconds;
            }
            var swing = Wave(t * seconds * ShakesPerSecond) * (0.35f + 0.65f * t);
            var crouch = MathF.Pow(t, 6);
            PoseBox(9 * swing, -14 * crouch, 13 * swing, 0.22f * crouch, size: 1 + 0.14f * t);
            halo.Node.Scaled(t);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> BurstOpen(Node box)
    {
        const float Seconds = 1.1f;
        var lid = box.FindDeep("lid");
        var lidStart = lid?.Position ?? default;
        yield return Over(
            Seconds,
            share =>
            {
                var t = share * Seconds;
                PoseBox(-40 * t, Gravity.Y * t * t * 0.8f, 50 * t, -0.2f * MathF.Max(0, 1 - 5 * t), size: MathF.Max(0.4f, 1 - t));
                lid?.Position = lidStart + LidThrow * t + Gravity * t * t / 4;
                lid?.Turned(120 * t, 0, -260 * t);
            }
        );
        box.ActiveSelf = false;
    }

    private IEnumerator<Wait> RiseAndSway(Node prize)
    {
        const float SwayDegrees = 20;
        const float SwaySeconds = 3.6f;
        prizeSlot.Scaled(0).Add(prize);
        yield return Over(
            RiseSeconds,
            t => prizeSlot.At(0, 55 * Wave(Ease.Out.At(t) / 2)).Turned(0, 360 * Ease.Out.At(t), 0).Scaled(Ease.Overshoot.At(t))
        );
        while (true)
            yield return Over(SwaySeconds, t => prizeSlot.At(0, 4 * Wave(2 * t)).Turned(0, SwayDegrees * Wave(t), 0));
    }
}
