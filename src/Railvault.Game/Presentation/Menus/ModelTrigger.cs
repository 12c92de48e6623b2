namespace Railvault.Presentation;

/// <summary>Marks a node with the screen whose model it holds.</summary>
public sealed class ModelTrigger : Behaviour
{
    public enum ModelPosition
    {
        CharacterScreen,
        LoseScreen,
    }

    public required ModelPosition modelPosition;
}
