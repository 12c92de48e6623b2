namespace Railvault.Engine.UI;

/// <summary>Ties a node to a widget or to the screen, in every frame. To move something that is pinned, move a child of it.</summary>
public abstract class Pin : Behaviour
{
    /// <summary>Null for the portrait column or, with <see cref="ToScreenEdges"/>, the whole screen.</summary>
    public Widget? Container { get; set; }
    public bool ToScreenEdges { get; set; }

    // After the arrangers, whose sizes it may follow.
    protected internal override int Order => 1;

    /// <summary>The container in the units of this node's parent.</summary>
    private protected Rect Frame
    {
        get
        {
            if (Container is not null && Container.Node == Node.Parent)
                return Container.Rect;
            var frame = Container?.WorldRect ?? (ToScreenEdges ? Ui.Screen : Ui.Column);
            return new Rect(ToParent(frame.Min), ToParent(frame.Max));
        }
    }

    /// <summary>Places the node now.</summary>
    public abstract void Apply();

    protected override void OnEnabled() => Apply();

    protected override void Layout() => Apply();

    private Vector2 ToParent(Vector2 point) => Node.Parent?.ToLocal(new Vector3(point, 0)).Flat() ?? point;
}
