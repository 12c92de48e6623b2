/*
 * Switches on the node at one index and the others off; None matches no index, so it hides them
 * all.
 */
namespace Railvault.Run;

internal static class Alternatives
{
    public const int None = -1;

    public static void ShowOnly(IReadOnlyList<Node> alternatives, int index)
    {
        for (var i = 0; i < alternatives.Count; i++)
            alternatives[i].ActiveSelf = i == index;
    }
}
