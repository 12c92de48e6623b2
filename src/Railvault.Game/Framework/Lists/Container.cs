namespace Railvault.Framework;

/// <summary>One row of a <see cref="ScrollView"/>.</summary>
public sealed class Container(Template template)
{
    public Node model { get; } = template.Build();

    /// <summary>The adapter's own references into the row.</summary>
    public object? tag { get; set; }

    /// <summary>The index of the item shown.</summary>
    public int listPosition { get; internal set; }

    public int modelType { get; internal set; }

    /// <summary>The row's widgets, relative to its node.</summary>
    public Rect bounds { get; private set; }

    public float height => bounds.Size.Y;

    /// <summary>How far below the start of the list the row begins.</summary>
    public float top { get; private set; }

    public float bottom => top + height;

    internal void Measure() => bounds = Widget.BoundsOf(model) ?? default;

    internal void PlaceAt(float distanceFromStart)
    {
        top = distanceFromStart;
        model.At(0, -top - bounds.Max.Y);
    }

    public override string ToString() =>
        $"[Container - #Top: {top} #Bottom: {bottom} #height: {height} #dataIndex: {listPosition} #modelType: {modelType}]";
}
