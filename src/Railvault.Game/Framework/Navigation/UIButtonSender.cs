/*
 * Subscribes to the hover, press and click events of the hit area and calls Send only for the one
 * that matches the trigger. Subclasses act by overriding Send.
 */
namespace Railvault.Framework;

/// <summary>Passes one kind of notice from the hit area on its node to a subclass.</summary>
public abstract class UIButtonSender : Behaviour
{
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
    }

    /// <summary>
    /// Left unset, this is OnClick, the enum's first member.
    /// </summary>
    public Trigger trigger { get; init; }

    protected override void OnCreated()
    {
        var area = Node.Require<HitArea>();
        area.Hovered += OnHover;
        area.Pressed += OnPress;
        area.Clicked += OnClick;
    }

    public virtual void OnHover(bool isOver)
    {
        if (trigger == (isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut))
            Send();
    }

    public virtual void OnPress(bool isPressed)
    {
        // The flag is passed on unchanged, so a subclass must test it to tell true from false.
        // This trigger reaches only the Send overload that takes it.
        if (trigger == Trigger.OnPress)
            Send(isPressed);
    }

    public virtual void OnClick()
    {
        if (trigger == Trigger.OnClick)
            Send();
    }

    protected virtual void Send() { }

    protected virtual void Send(bool isPressed) { }
}
