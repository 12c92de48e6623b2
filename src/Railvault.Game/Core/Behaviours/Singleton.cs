namespace Railvault.Core;

/// <summary>A behaviour of which there is one, found in the scene or made on first use. Once destroyed it is not made again.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>, new()
{
    public static T? Instance => App.Get(static () => new Holder(FindOrCreate())).Behaviour is { IsDestroyed: false } alive ? alive : null;

    private static T FindOrCreate() => App.Scene.FindActive<T>() ?? App.Scene.AddPersistent(new T(), "(singleton) " + typeof(T).FullName);

    private sealed record Holder(T Behaviour);
}
