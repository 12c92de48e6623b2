namespace Railvault.Presentation;

/// <summary>Makes the guard stouter or slimmer than he was modelled.</summary>
public sealed class PursuerShape : Behaviour
{
    public required Node Body;

    /// <summary>A factor on his depth, from belly to back.</summary>
    public float BodyLength = 1;

    /// <summary>A factor on his width.</summary>
    public float BodyWidth = 1;

    protected override void OnCreated() => Body.LocalScale *= new Vector3(BodyWidth, 1, BodyLength);
}
