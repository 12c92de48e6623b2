namespace Railvault.Presentation;

/// <summary>Lets a menu play and pace the clips of the figure on the same node.</summary>
public sealed class CharacterAnimationControl : Behaviour
{
    private ClipPlayer animationComponent => Node.Require<ClipPlayer>();

    public void Play(string name) => animationComponent.Play(name);

    public void Speed(string name, float speed) => animationComponent[name].Speed = speed;
}
