namespace Railvault.Engine.UI;

/// <summary>A hit area that answers the pointer with a bounce and a sound.</summary>
public class Button : HitArea
{
    private const float PressedScale = 0.9f;
    private const float HoveredScale = 1.035f;

    // A lively spring: one visible overshoot, at rest within a third of a second.
    private const float Stiffness = 900;
    private const float Damping = 26;
    private const float AtRest = 0.001f;

    private float scale = 1;
    private float speed;

    public event Action<bool>? InteractableChanged;

    /// <summary>A button that is not interactable still shields what lies behind it, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    /// <summary>
    /// Greys the button without stopping it: a price that the player can't pay yet, whose press still answers with the reason.
    /// </summary>
    public bool LooksUnavailable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(Interactable);
        }
    }

    /// <summary>The node that bounces. The button owns its scale.</summary>
    public Node? Face { get; set; }

    public SoundKey ClickSound { get; set; }

    private float TargetScale =>
        !Interactable ? 1
        : IsPressed ? PressedScale
        : IsHovered ? HoveredScale
        : 1;

    internal override void Press(bool down)
    {
        if (Interactable || IsPressed)
            base.Press(down);
    }

    internal override void Click()
    {
        if (!Interactable)
            return;
        if (!ClickSound.IsNone)
            AudioMixer.Instance.PlayOnce(ClickSound);
        OnClicked();
        base.Click();
    }

    protected override void Animate()
    {
        var target = TargetScale;
        if (scale == target && speed == 0)
            return;
        speed += (Stiffness * (target - scale) - Damping * speed) * Time.RealDelta;
        scale += speed * Time.RealDelta;
        if (Math.Abs(target - scale) < AtRest && Math.Abs(speed * Time.RealDelta) < AtRest)
            (scale, speed) = (target, 0);
        Face?.Scaled(scale);
    }

    protected override void OnDisabled()
    {
        (scale, speed) = (1, 0);
        Face?.Scaled(scale);
    }

    /// <summary>Runs before the listeners.</summary>
    private protected virtual void OnClicked() { }
}
