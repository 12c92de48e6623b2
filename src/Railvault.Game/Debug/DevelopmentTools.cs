namespace Railvault.Debug;

/// <summary>Puts the developers' tools into a game started with --dev. A player's game never has them.</summary>
public static class DevelopmentTools
{
    public static void AddTo(Scene scene)
    {
        if (!App.IsDevelopment || Console.instance is not null)
            return;
        scene.AddPersistent(new Console(), Console.NodeName);
        scene.AddPersistent(new HiResScreenShots());
        scene.AddPersistent(new DevelopmentKeys());
        TesterItems.Add(DebugMenu.instance);
    }
}
