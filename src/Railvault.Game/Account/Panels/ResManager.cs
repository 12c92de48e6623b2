namespace Railvault.Account;

/// <summary>Loads resources by path. What is missing is null.</summary>
public static class ResManager
{
    public static Template? LoadTemplate(string path) => LoadRes<Template>(path);

    public static T? LoadRes<T>(string path)
        where T : class => App.Resources.TryLoad<T>(path);

    /// <summary>Everything of that type in a folder, in the order in which it was authored.</summary>
    public static List<T> LoadResAll<T>(string path)
        where T : class => [.. App.Resources.Names<T>(path + "/").Select(LoadRes<T>).OfType<T>()];
}
