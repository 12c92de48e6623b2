namespace Railvault.Presentation;

/// <summary>Gives the train on the menu's stage the banner of the start mode.</summary>
public sealed class Trarin_startMaterial : Behaviour
{
    public required Texture Start_1;
    public required Texture Start_2;

    protected override void OnStarted()
    {
        var material = Node.Require<MeshRenderer>().OwnMaterial;
        material.Texture = (StartMode)App.Preferences.GetInt(StartModes.Key) switch
        {
            StartMode.Standard => Start_1,
            StartMode.Zuv => Start_2,
            _ => material.Texture,
        };
    }
}
