/*
 * Moves and fades the rival panel as a small state machine that FriendGhostHandler steers.
 * AnimateIn and AnimateOut set a state and restart the timer, and Update carries the slide forward
 * frame by frame. A finished slide in rests in OnScreen; a finished slide out goes through Reset
 * to OffScreen and hands control back to the handler for the next rival. NewGame has to be called
 * before either slide, since it marks the run as started and lifts the block left by
 * NoFriendsLeft.
 */
namespace Railvault.Social;

/// <summary>The rival's panel in a run: it slides in from the right, and fades away downwards once the rival is overtaken.</summary>
public sealed class FriendGhostHelper : Behaviour
{
    public enum AnimatingState
    {
        /// <summary>
        /// The default value, held until the first Reset; the handler treats it like OffScreen.
        /// </summary>
        _notset,
        OnScreen,
        OffScreen,
        AnimatingIn,
        AnimatingOut,
    }

    private static readonly Vector3 _resetPosition = new(80, -75, 0);
    private static readonly Vector3 _activePosition = new(0, -75, 0);
    private static readonly Vector3 _moveOutPosition = new(0, -215, 0);

    /// <summary>Where the panel stands while it is on show, from the place that the display gives it.</summary>
    public static Vector3 ActivePosition => _activePosition;

    /// <summary>Seconds of one slide.</summary>
    private const float _animationDuration = 0.5f;

    private float _currentAnimationDuration;
    private bool _gameRunning;
    /// <summary>
    /// Paired by position with defaultAlphas. Both are empty until OnCreated, so a Reset that comes
    /// earlier simply has no alphas to restore.
    /// </summary>
    private Element[] faded = [];
    private float[] defaultAlphas = [];

    public required Sprite background { get; init; }
    public required FellowFace head { get; init; }
    public required Label points { get; init; }
    public required Label nickName { get; init; }
    public required Label rankTitle { get; init; }

    /// <summary>Everything that shows; hidden while the panel waits off the screen.</summary>
    public required Node body { get; init; }

    public FriendGhostHandler? handler { get; private set; }

    /// <summary>Points.</summary>
    public float defaultBackgroundWidth { get; init; } = 69;

    public AnimatingState currentAnimationState { get; private set; }
    public bool noFriendsLeftToGhost { get; private set; }

    protected override void OnCreated()
    {
        handler = Node.Get<FriendGhostHandler>();
        faded = [background, head.disc, head.letter, points, nickName, rankTitle];
        // Taken before any fade, because these values are what each fade scales down from and what
        // Reset restores.
        defaultAlphas = [.. faded.Select(element => element.Alpha)];
    }

    public void NewGame()
    {
        Reset();
        (_gameRunning, noFriendsLeftToGhost) = (true, false);
    }

    public void GameOver()
    {
        Reset();
        _gameRunning = false;
    }

    public void AnimateIn()
    {
        if (!noFriendsLeftToGhost)
            (currentAnimationState, _currentAnimationDuration, body.ActiveSelf) = (AnimatingState.AnimatingIn, 0, true);
    }

    public void AnimateOut()
    {
        // Outside a run the request is dropped, so a late call cannot start a slide after
        // GameOver.
        if (_gameRunning)
            (currentAnimationState, _currentAnimationDuration) = (AnimatingState.AnimatingOut, 0);
    }

    /// <summary>Nobody is left ahead: the panel stays away until the next run.</summary>
    public void NoFriendsLeft()
    {
        noFriendsLeftToGhost = true;
        Reset();
    }

    /// <summary>Wide enough for the points, and never narrower than its least width.</summary>
    public void ScaleBackground() =>
        background.Width = Math.Max(
            defaultBackgroundWidth,
            MathF.Round(0.8f * points.Width + 3 * MathF.Abs(points.Node.LocalPosition.X), MidpointRounding.ToEven)
        );

    protected override void Update()
    {
        if (currentAnimationState is not (AnimatingState.AnimatingIn or AnimatingState.AnimatingOut))
            return;
        _currentAnimationDuration += Time.Delta;
        // The clamp keeps a long frame from overshooting: 0.25 seconds gives 0.5, which is x = 40
        // on the way in, and 0.7 seconds gives 1.
        var progress = Math.Clamp(_currentAnimationDuration / _animationDuration, 0, 1);
        if (currentAnimationState == AnimatingState.AnimatingIn)
        {
            Node.LocalPosition = Vector3.Lerp(_resetPosition, _activePosition, progress);
            if (_currentAnimationDuration >= _animationDuration)
                (currentAnimationState, _currentAnimationDuration) = (AnimatingState.OnScreen, 0);
            return;
        }
        // Scales each element's own alpha, so one at 0.8 stands at 0.6 after a quarter of the
        // slide and translucent parts keep their proportion.
        foreach (var (element, alpha) in faded.Zip(defaultAlphas))
            element.Alpha = alpha * (1 - progress);
        if (_currentAnimationDuration < _animationDuration)
        {
            Node.LocalPosition = Vector3.Lerp(_activePosition, _moveOutPosition, progress);
            return;
        }
        // Reset comes before the callback, since FinishedAnimatingOut may call AnimateIn at once;
        // in the other order it would hide the new rival and cancel the slide.
        Reset();
        if (handler is { GameRunning: true })
            handler.FinishedAnimatingOut();
    }

    private void Reset()
    {
        (currentAnimationState, _currentAnimationDuration) = (AnimatingState.OffScreen, 0);
        Node.LocalPosition = _resetPosition;
        // Hidden before the alphas are restored, so the panel does not flash up at full strength
        // after its fade.
        body.ActiveSelf = false;
        foreach (var (element, alpha) in faded.Zip(defaultAlphas))
            element.Alpha = alpha;
    }
}
