/*
 * Builds the model for the event's kind on demand and places it on the popup.
 * SetExtraSettingsForState runs from PresentCurrentEventAvailable at each showing: it drops models
 * made for another item, then fills the field that belongs to the current kind if that is still
 * null. BuildBoard, BuildCharacter and Copy share one path: create the node, hang it on
 * modelAnchor with Anchor, and move it with Place. The finished node stays in its field for later
 * showings, where SwitchOnItemOfKind turns it on and Hide turns it off.
 */
using Railvault.Catalog;
using Railvault.Presentation;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

// The event's item, built once and placed over the popup's splash: the board, the character, the mystery power-up or the red packet.
public sealed partial class RVEventsPopup
{
    /// <summary>
    /// These offsets, rotations and scales are defaults: Place hands them to VerifySettingOnline,
    /// so the online settings can replace them.
    /// </summary>
    public static readonly Vector3 SPECIAL_POWER_BOARD_POSITION_OFFSET = new(-3, 5, 0);
    public static readonly Vector3 SPECIAL_POWER_BOARD_ROTATION = new(17.5f, 124, -52.6f);
    public static readonly Vector3 SPECIAL_POWER_BOARD_SCALE = new(8, 8, 8);
    public static readonly Vector3 LIMITED_CHAR_POSITION_OFFSET = new(0, -37.5f, 0);
    public static readonly Vector3 LIMITED_CHAR_ROTATION = new(13, -157, 3);
    public static readonly Vector3 LIMITED_CHAR_SCALE = new(8, 8, 8);
    public static readonly Vector3 CHARACTER_DAY_MODEL_POSITION_OFFSET = new(-2, -37.5f, 0);
    public static readonly Vector3 CHARACTER_DAY_MODEL_ROTATION = new(9, -170, 0);
    public static readonly Vector3 CHARACTER_DAY_MODEL_SCALE = new(8, 8, 8);
    public static readonly Vector3 MYSTERY_POWERUP_POSITION_OFFSET = new(0, -35, 0);
    public static readonly Vector3 MYSTERY_POWERUP_ROTATION = new(10, 186, 0);
    public static readonly Vector3 MYSTERY_POWERUP_SCALE = new(4.5f, 4.5f, 4.5f);
    public static readonly Vector3 WECHAT_HONGBAO_POSITION_OFFSET = new(-2, 4, -8);
    public static readonly Vector3 WECHAT_HONGBAO_ROTATION = new(328, 193, 2);
    public static readonly Vector3 WECHAT_HONGBAO_SCALE = new(5, 5, 5);

    /// <summary>The item that the popup shows now, if any.</summary>
    public Node? ShownElement => Elements.FirstOrDefault(element => element is { ActiveSelf: true });

    /// <summary>The event item for which the board and the character were built.</summary>
    private string _builtForItem = "";

    private void SetExtraSettingsForState()
    {
        // A new event that names another item gets that item's model.
        var item = RVEventsManagerController.UnlockedElementNameForCurrentEvent();
        // Only the board and the character depend on the item's name. Clearing them here makes the
        // null guards below build them again, while the copies made from templates are kept.
        if (item != _builtForItem)
        {
            (_specialPowerBoard, _limitedCharacter) = (Discarded(_specialPowerBoard), Discarded(_limitedCharacter));
            _builtForItem = item;
        }
        // A build that fails leaves its field null, so the next showing tries again.
        switch (_currentlyActiveEventType)
        {
            case RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard when _specialPowerBoard is null:
                _specialPowerBoard = BuildBoard();
                break;
            case RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay when _limitedCharacter is null:
                _limitedCharacter = BuildCharacter();
                break;
            // There is no built model to guard this case, so the coins are put beside their labels
            // at each showing.
            case RVEventType.BiggerJackpot:
                PlaceCoin(_coinLeft, _MBJackpotLabel, z: 1);
                PlaceCoin(_coinRight, _SMBJackpotLabel, z: 0);
                break;
            case RVEventType.MysteryPowerup when _mysteryPowerup is null:
                _mysteryPowerup = Copy(
                    mysteryPowerupTemplate,
                    MYSTERY_POWERUP_POSITION_OFFSET,
                    MYSTERY_POWERUP_ROTATION,
                    MYSTERY_POWERUP_SCALE
                );
                break;
            case RVEventType.WechatHongbao when _wechatHongbao is null:
                _wechatHongbao = Copy(wechatHongbaoTemplate, WECHAT_HONGBAO_POSITION_OFFSET, WECHAT_HONGBAO_ROTATION, WECHAT_HONGBAO_SCALE);
                break;
        }
    }

    /// <summary>
    /// Returns null so that the caller can discard a model and clear its field in one assignment; a
    /// null model passes through.
    /// </summary>
    private static Node? Discarded(Node? model)
    {
        model?.Discard();
        return null;
    }

    private Node? BuildBoard()
    {
        var name = RVEventsManagerController.UnlockedElementNameForCurrentEvent();
        // An event that names no item ends quietly, unlike a name that is set but unknown, which
        // is logged.
        if (name == "")
            return null;
        if (!EnumNames<BoardType>.TryParseIgnoringCase(name, out var board))
        {
            Log.Error("Special Power Board name is not accurate from Online Setting! : " + name);
            return null;
        }
        var model = HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(Hoverboards.boardData[board].boardModelName, board);
        if (model is null)
        {
            Log.Error("Can not instantiate special power board from Online Settings");
            return null;
        }
        // The whole model is anchored and returned, but only the part picked by PlacedPart is
        // handed to Place.
        Anchor(model);
        Place(
            ModelPlacement.PlacedPart(model),
            SPECIAL_POWER_BOARD_POSITION_OFFSET,
            SPECIAL_POWER_BOARD_ROTATION,
            SPECIAL_POWER_BOARD_SCALE
        );
        return model;
    }

    private Node? BuildCharacter()
    {
        // There is no separate check for an empty name as in BuildBoard: whatever leaves found
        // false is logged together with the name.
        var character = RVEventsManagerController.GetEventElementType<CharacterType>(out var found);
        if (!found)
        {
            Log.Error(
                "Limited character name is not accurate from Online Setting! : "
                    + RVEventsManagerController.UnlockedElementNameForCurrentEvent()
            );
            return null;
        }
        var model = CharacterModelPreviewFactory.Instance.GetEventScreenModel($"{character}", 0);
        if (model is null)
        {
            Log.Error("Can not instantiate limited character from Online Settings");
            return null;
        }
        Anchor(model);
        // Both kinds share the _limitedCharacter field and the same factory call, and differ only
        // in their default placement.
        if (_currentlyActiveEventType == RVEventType.CharacterDay)
            Place(model, CHARACTER_DAY_MODEL_POSITION_OFFSET, CHARACTER_DAY_MODEL_ROTATION, CHARACTER_DAY_MODEL_SCALE);
        else
            Place(model, LIMITED_CHAR_POSITION_OFFSET, LIMITED_CHAR_ROTATION, LIMITED_CHAR_SCALE);
        return model;
    }

    /// <summary>
    /// Each call builds another node, so the callers check their field for null first and one copy
    /// serves later showings.
    /// </summary>
    private Node Copy(Template template, Vector3 offset, Vector3 rotation, Vector3 scale)
    {
        var copy = template.Build();
        Anchor(copy);
        Place(copy, offset, rotation, scale);
        return copy;
    }

    /// <summary>
    /// Parenting comes before the reset, because local values are measured from the parent. The
    /// anchor's layer is given to the model's descendants too, so that no part of it stays on
    /// another layer.
    /// </summary>
    private void Anchor(Node model)
    {
        model.SetLayerRecursively(modelAnchor.Layer);
        model.SetParent(modelAnchor);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    // The same settings move whichever item the kind shows.
    private void Place(Node part, Vector3 offset, Vector3 rotation, Vector3 scale) =>
        this.PositionModelOnSprite(
            _topSplatSprite,
            part,
            VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_POSITION_OFFSET, offset),
            VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_ROTATION, rotation),
            VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_SCALE, scale)
        );

    /// <summary>
    /// The coin takes its place from the label's node, moved by COIN_SPRITE_OFFSET on both axes: a
    /// label at (40, -10) puts it at (42, -8). The label's own depth is ignored in favour of z.
    /// </summary>
    private static void PlaceCoin(Sprite coin, Label amount, float z)
    {
        var at = amount.Node.LocalPosition;
        coin.Node.LocalPosition = new(at.X + COIN_SPRITE_OFFSET, at.Y + COIN_SPRITE_OFFSET, z);
    }
}
