// PENDING: runner (delete this file with the blank guard)
namespace Railvault.Content.Presentation;

public static partial class RunnerPresentation
{
    internal static ClipPlayer Player(Node parent, params string[] names)
    {
        var node = new Node();
        parent.Add(node);
        return node.Attach(new ClipPlayer([.. names.Select(name => new ClipBuilder(name, 10).Build())]));
    }
}
