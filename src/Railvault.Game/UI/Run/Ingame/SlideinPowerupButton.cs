namespace Railvault.UI.Run;

/// <summary>One of the two boosts on offer at the start of a run. It darkens while held and lights in its colour.</summary>
public sealed class SlideinPowerupButton : UIButtonSender
{
    public enum SlideInButtonType
    {
        scorebooster,
        headstart,
    }

    /// <summary>The background's fade back after a release takes half a second.</summary>
    private const float FADE_OUT_ANIMATION_SPEED_FACTOR = 2;

    private static readonly Color PressedModelTint = new(100 / 255f, 100 / 255f, 100 / 255f);
    private static readonly Color PressedBackground = Color.Black.WithAlpha(220 / 255f);

    private SlideinPowerupHelper? _helper;
    private int _powerupNumber = -1;

    /// <summary>Press and release notices heard. A press and its release make one click, on the release.</summary>
    private int _counter;
    private Routine? backgroundFade;

    public required SlideInButtonType buttonType { get; init; }
    public required HitArea touchArea { get; init; }
    public required Widget _background { get; init; }

    /// <summary>The icon that darkens while the button is held.</summary>
    public required Widget _headstartModel { get; init; }

    private Color InactiveColor =>
        buttonType == SlideInButtonType.headstart
            ? GlobalColors.INACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR
            : GlobalColors.INACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR;

    private Color ActiveColor =>
        buttonType == SlideInButtonType.headstart
            ? GlobalColors.ACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR
            : GlobalColors.ACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR;

    internal void InitSlideinButton(SlideinPowerupHelper owner, int powerupNumber) =>
        (_helper, _powerupNumber, _counter) = (owner, powerupNumber, 0);

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        if (isPressed)
            OnPressButton();
        else
            OnReleaseButton();
    }

    protected override void Send()
    {
        if (_powerupNumber == -1)
            Log.Error(Node.Name + " was used without being initialized");
        else
            _helper!.SlideinPowerupClicked(_powerupNumber);
    }

    /// <summary>Held, the icon dims; on release it comes back and the press counts.</summary>
    protected override void Send(bool isPressed)
    {
        if (_powerupNumber == -1)
        {
            Log.Error(Node.Name + " was used without being initialized");
            return;
        }
        _headstartModel.Color = isPressed ? PressedModelTint : Color.White;
        _background.Color = isPressed ? PressedBackground : Color.Black.WithAlpha(128 / 255f);
        if (_counter++ % 2 == 1)
            _helper!.SlideinPowerupClicked(_powerupNumber);
    }

    private void OnPressButton()
    {
        if (buttonType == SlideInButtonType.scorebooster)
            SetPowerup1Color(animateIn: true);
        else
            SetPowerup2Color(animateIn: true);
    }

    private void OnReleaseButton()
    {
        if (buttonType == SlideInButtonType.scorebooster)
            SetPowerup1Color(animateIn: false);
        else
            SetPowerup2Color(animateIn: false);
    }

    private void SetPowerup1Color(bool animateIn) => SetColor(animateIn);

    private void SetPowerup2Color(bool animateIn) => SetColor(animateIn);

    private void SetColor(bool animateIn)
    {
        backgroundFade?.Stop();
        _background.Color = ActiveColor;
        if (!animateIn)
            backgroundFade = App.StartRoutine(_background.AnimateSpriteColor(ActiveColor, InactiveColor, FADE_OUT_ANIMATION_SPEED_FACTOR));
    }

    public void ResetPowerupButtonColorToInitial()
    {
        backgroundFade?.Stop();
        _background.Color = InactiveColor;
    }
}
