/*
 * Fills one goal's cell from the values handed to SetupAwardCollectible, so the same cell can be
 * set up again for another goal.
 */
namespace Railvault.UI.Collection;

/// <summary>A goal's picture on its plate, ticked once it is reached.</summary>
public sealed class AwardCollectibleHelper : Behaviour
{
    public required Sprite _background { get; init; }
    public required Sprite _itemIconSprite { get; init; }
    public required Node _completeIcon { get; init; }
    public Node? _glitterOverlay { get; init; }

    public void SetupAwardCollectible(string backgroundToUse, string itemIconName, bool useGlitter, bool isItemCollected)
    {
        _itemIconSprite.Node.LocalRotation = Quaternion.Identity;
        _itemIconSprite.SpriteName = itemIconName;
        _background.SpriteName = backgroundToUse;
        _completeIcon.ActiveSelf = isItemCollected;
        // A plate built without an overlay skips this, and useGlitter then has no effect.
        _glitterOverlay?.ActiveSelf = useGlitter;
    }
}
