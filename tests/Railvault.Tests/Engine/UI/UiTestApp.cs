/*
 * Extends TestApp with a UI root and with helpers that take UI units and convert them to pixels
 * for the input.
 */
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

/// <summary>An App with an empty main UI root.</summary>
public sealed class UiTestApp : TestApp
{
    public UiTestApp(ResourceLibrary? resources = null)
        : base(resources) => Root = AddRoot(order: 0);

    public Node Root { get; }

    public static Node AddRoot(int order) => App.Scene.Add(new Node("UI").With(new UiRoot { Order = order }));

    public static DrawList Draw()
    {
        var list = new DrawList();
        RenderScene.Current.Build(list);
        return list;
    }

    public T Show<T>(T piece)
        where T : Element
    {
        // A frame has run by the time the piece is returned, so callers can click it at once.
        Root.Add(piece);
        Step();
        return piece;
    }

    public void ClickAt(float x, float y) => Click(Ui.ToPixel(new(x, y)));

    public void DragBetween(Vector2 from, Vector2 to, int frames) => Drag(Ui.ToPixel(from), Ui.ToPixel(to), frames);
}
