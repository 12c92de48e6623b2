// PENDING: present (delete this file)
namespace Railvault.Presentation;

public sealed class AudioClipInfo;

/// <summary>
/// Menu comes first, so it is the value of an AudioState that nobody has set.
/// </summary>
public enum AudioState
{
    Menu,
    Ingame,
    Magnet,
    MagnetStop,
}

public sealed class So
{
    /// <summary>
    /// Builds a new object on each read, so anything stored on one is not seen through the next.
    /// </summary>
    public static So Instance => new();

    public void playSound(AudioClipInfo info) { }
}

public sealed class AudioStateLoop : Behaviour
{
    public void ChangeLoop(AudioState state) { }

    public void PlayReviveSound() { }
}

public sealed class Glow : Behaviour;

public sealed class GliderAnimation : Behaviour
{
    public void AddEvents() { }
}

public static class UIModelController
{
    public enum ModelScreen
    {
        Character,
    }
}

public sealed class CharacterPickupParticles : Behaviour
{
    public static Vector3 coinEfxOffset => Vector3.UnitZ;
    public Node CoinEFX { get; } = new();

    public void PickedUpPowerUp() { }

    public void PickedUpDefaultPowerUp() { }
}

public sealed class CharacterRendering : Behaviour
{
    public required ClipPlayer characterAnimation;
    public required CharacterModel characterModel;
    public static CharacterRendering Instance => App.Require<CharacterRendering>();

    public void Initialize() { }

    public void ResetTeleportFx() { }
}

public sealed class CharacterModel : Behaviour
{
    /// <summary>
    /// Each slot starts with a node of its own, so a reader finds no null before a model is built.
    /// Nothing here gives these nodes a parent.
    /// </summary>
    public Node meshHoverboard = new(),
        meshCoinMagnet = new(),
        meshSuperSneaker = new(),
        shoulderTransform = new(),
        doubleJumpers = new();

    /// <summary>
    /// Returns a new, empty node on each call and keeps no reference to it, so a caller that wants
    /// to remove it later has to hold on to it.
    /// </summary>
    public Node AddHoverboardModel() => new();

    /// <summary>
    /// A null template is allowed. The arguments are not used, so parent gains no child.
    /// </summary>
    public void AddCustomHoverboardModel(Template? template, bool isMenu, Node parent) { }

    public void DeleteBoardModels() { }

    public void HideBlobShadow() { }

    public void ChangeCharacterModel(string name, int outfit, bool useSpecialAsset) { }

    public void StartEyeAnimations(UIModelController.ModelScreen screen) { }
}
