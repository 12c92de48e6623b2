namespace Railvault.Account;

/// <summary>
/// Finds the controls of a skin. Each name of a path may lie at any depth below the last, so layouts can nest as they like.
/// </summary>
public static class SkinParts
{
    public static Node Part(this Node skin, string path) =>
        path.Split('/').Aggregate(skin, (node, name) => node.FindDeep(name) ?? throw Missing(skin, path));

    public static T Part<T>(this Node skin, string path)
        where T : class => skin.Part(path).GetInChildren<T>() ?? throw Missing(skin, path);

    private static InvalidOperationException Missing(Node skin, string path) => new($"{skin} lacks \"{path}\".");
}
