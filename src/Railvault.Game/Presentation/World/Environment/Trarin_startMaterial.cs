namespace Railvault.Presentation;

/// <summary>Gives the train on the menu's stage the banner of the start mode.</summary>
public sealed class Trarin_startMaterial : Behaviour
{
    public required Texture Start_1;
    public required Texture Start_2;

    protected override void OnStarted()
    {
        var material = Node.Require<MeshRenderer>().OwnMaterial;
        material.Texture = App.Preferences.GetInt("GameMainMode") switch
        {
            0 => Start_1,
            1 => Start_2,
            _ => material.Texture,
        };
    }
}
