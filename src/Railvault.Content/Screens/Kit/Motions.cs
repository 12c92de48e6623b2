namespace Railvault.Content.Screens;

/// <summary>
/// Idle motions and entrances; an entrance plays whenever its piece is shown. One that moves a piece starts from where the piece stands,
/// so place it first, and in a row or column move a child of a box instead.
/// </summary>
public static class Motions
{
    extension<T>(T piece)
        where T : Element
    {
        public T Pulsing(float scale = 1.06f, float seconds = 0.6f, float delay = 0) =>
            piece.With(
                Swinging(
                    new ScaleTween
                    {
                        From = Vector3.One,
                        To = new(scale),
                        Delay = delay,
                    },
                    seconds
                )
            );

        public T Bobbing(float height = 3, float seconds = 1.1f)
        {
            var (home, lift) = (piece.Node.LocalPosition, new Vector3(0, height / 2, 0));
            return piece.With(Swinging(new MoveTween { From = home - lift, To = home + lift }, seconds));
        }

        public T Wobbling(float degrees = 5, float seconds = 0.7f) =>
            piece.With(Swinging(new TurnTween { From = new(0, 0, -degrees), To = new(0, 0, degrees) }, seconds));

        public T Blinking(float faintest = 0.35f, float seconds = 0.7f) =>
            piece.With(Swinging(new FadeTween { From = 1, To = faintest }, seconds));

        /// <summary>Clockwise, one turn in the time given.</summary>
        public T Spinning(float seconds) =>
            piece.With(
                new TurnTween
                {
                    To = new(0, 0, -360),
                    Seconds = seconds,
                    Ease = Ease.Linear,
                    Repeat = Repeat.Loop,
                }
            );

        public T PoppingIn(float delay = 0) =>
            piece.With(Entrance(new ScaleTween { From = new(0.7f), To = Vector3.One }, 0.28f, Ease.Overshoot, delay)).FadingIn(delay);

        public T FadingIn(float delay = 0) => piece.With(FadeIn(delay));

        /// <summary>Comes in from so far away.</summary>
        public T SlidingIn(float x, float y, float delay = 0) => piece.Also(piece => piece.Node.SlidingIn(x, y, delay));
    }

    public static Node FadingIn(this Node node, float delay = 0) =>
        (node.Get<Element>() is null ? node.With(new Panel()) : node).With(FadeIn(delay));

    public static Node SlidingIn(this Node node, float x, float y, float delay = 0) =>
        node.With(
            Entrance(new MoveTween { From = node.LocalPosition + new Vector3(x, y, 0), To = node.LocalPosition }, 0.3f, Ease.Out, delay)
        );

    // It starts faint rather than clear, since what is wholly clear shields nothing from the pointer.
    private static Tween FadeIn(float delay) => Entrance(new FadeTween { From = delay > 0 ? 0 : 0.1f, To = 1 }, 0.14f, Ease.Linear, delay);

    private static Tween Swinging(Tween tween, float seconds)
    {
        (tween.Seconds, tween.Ease, tween.Repeat) = (seconds, Ease.InOut, Repeat.PingPong);
        return tween;
    }

    private static Tween Entrance(Tween tween, float seconds, Ease ease, float delay)
    {
        (tween.Seconds, tween.Ease, tween.Delay, tween.ReplaysWhenShown) = (seconds, ease, delay, true);
        return tween;
    }
}
