namespace Railvault.Framework;

/// <summary>Reports where the hit area on its node was clicked, in UI units.</summary>
public sealed class UIScrollClick : Behaviour
{
    public Action<Vector2>? ScrollClicked { get; set; }

    protected override void OnCreated() => Node.Require<HitArea>().Clicked += () => ScrollClicked?.Invoke(Ui.PointerPosition);
}
