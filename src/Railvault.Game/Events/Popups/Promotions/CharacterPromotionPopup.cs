using Railvault.Online;
using Railvault.Profile;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>
/// A front-screen popup that advertises one character: its figure on a glowing card with rays, three stars that light in turn, and a
/// button to the character screen centred on it. Each is queued at most once a launch and once a day.
/// </summary>
public abstract class CharacterPromotionPopup : UIScreen
{
    private static readonly Vector2 CardSize = new(235, 182);
    private static readonly Vector2 LinePixelOffset = new(46, 27);
    private static readonly Vector3 ModelOffset = new(-43, -160, 0);
    private static readonly Vector3 ModelRotation = new(0, 180, 0);
    private static readonly Vector3 ModelScale = new(32, 32, 32);

    /// <summary>The figure stands this far before the viewer, in the units of its offset and scale.</summary>
    private const float ModelDepth = 3;

    private const float FirstStarSeconds = 1;
    private const float StarSeconds = 0.68f;

    /// <summary>What a class keeps for the whole launch; all three are set together when the popup is queued.</summary>
    public sealed class Flags
    {
        public bool isDPNowOnScreen;
        public bool _hasShownDPopup;
        public bool _hasShownThisSession;
    }

    /// <summary>The popup's pieces, which both promotions lay out alike.</summary>
    public sealed record Card(
        Label title,
        Label subtitle,
        Label ok,
        Node container5Anchor,
        Sprite container5Bg,
        Sprite container5Glow,
        IReadOnlyList<Sprite> container5Rays,
        Label container5Line1,
        Label container5Line2,
        Node stars1,
        Node stars2,
        Node stars3,
        Node modelAnchor
    );

    /// <summary>The figure is built under its <see cref="Card.modelAnchor"/>, then placed over the card.</summary>
    public required Card card { get; init; }

    public int setStar;
    public Node? container5Model { get; private set; }

    protected abstract CharacterType Character { get; }
    protected abstract (StringID title, StringID subtitle, StringID button, StringID name) Texts { get; }
    protected abstract string ClickEvent { get; }
    protected abstract Node? BuildModel(string characterName);
    protected abstract void RequestCentring();

    protected static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Queues the popup unless the player owns <paramref name="stopper"/>, is new, or has seen it this launch or today.</summary>
    protected static void QueueIfNeeded(PopupKey screen, Flags flags, CharacterType stopper, ref bool shownToday)
    {
        if (Player.IsCollectionComplete(stopper) || PlayerInfo.firstPlay)
            return;
        if (flags.isDPNowOnScreen || flags._hasShownDPopup || flags._hasShownThisSession || shownToday)
            return;
        UIScreenController.Instance.QueuePopup(screen);
        flags.isDPNowOnScreen = flags._hasShownDPopup = flags._hasShownThisSession = true;
        shownToday = true;
        Player.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        InitTitles();
        SetupContainer5(CardSize, LinePixelOffset, ModelOffset, ModelRotation, ModelScale);
        (setStar, card.stars1.ActiveSelf, card.stars2.ActiveSelf, card.stars3.ActiveSelf) = (0, false, false, false);
        Every(Wait.Seconds(FirstStarSeconds), Wait.Seconds(StarSeconds), ActivateStars);
    }

    public override void Hide()
    {
        base.Hide();
        container5Model?.ActiveSelf = false;
    }

    public void OnClick()
    {
        Nimbro.OnEvent_SimpleStr(ClickEvent, ClickEvent, "1");
        RequestCentring();
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.PushScreen(UIScreens.CHARACTER_SCREEN);
    }

    /// <summary>Lights the stars one after another, then none, then again.</summary>
    public void ActivateStars()
    {
        var lit = setStar++;
        card.stars1.ActiveSelf = lit == 0;
        card.stars2.ActiveSelf = lit == 1;
        card.stars3.ActiveSelf = lit == 2;
        if (lit > 2)
            setStar = 0;
    }

    private void InitTitles()
    {
        var (heading, note, button, _) = Texts;
        (card.title.Text, card.subtitle.Text, card.ok.Text) = (Strings.Get(heading), Strings.Get(note), Strings.Get(button));
    }

    private void SetupContainer5(Vector2 size, Vector2 pixelOffset, Vector3 offset, Vector3 rotation, Vector3 scale)
    {
        card.container5Anchor.ActiveSelf = true;
        card.container5Line1.Text = "";
        card.container5Line2.Text = Strings.Get(Texts.name);
        ResizeReward(card.container5Bg, card.container5Glow, card.container5Rays, size);
        SetupCharacterModel(offset, rotation, scale);
        card.container5Line2.Node.LocalPosition = new(pixelOffset.X - size.X / 2, pixelOffset.Y - size.Y / 2, 0);
    }

    private static void ResizeReward(Sprite bg, Sprite glow, IReadOnlyList<Sprite> rays, Vector2 size)
    {
        bg.Size = glow.Size = new((int)size.X, (int)size.Y);
        foreach (var ray in rays)
            ray.Size = new((int)size.Y / 2, (int)size.X / 2);
    }

    private void SetupCharacterModel(Vector3 offset, Vector3 rotation, Vector3 scale)
    {
        // A new figure each showing; the last one has served.
        container5Model?.Discard();
        container5Model = BuildModel($"{Character}");
        if (container5Model is null)
        {
            Log.Warning("Can not instantiate limited character from Online Settings");
            return;
        }
        PlaceModelUnderAnchor(container5Model, card.modelAnchor, card.modelAnchor.Layer);
        this.PositionModelOnSprite(card.container5Bg, container5Model, offset, rotation, scale, ModelDepth);
    }

    private static Node PlaceModelUnderAnchor(Node model, Node anchor, int layer)
    {
        model.SetLayerRecursively(layer);
        model.SetParent(anchor);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return model;
    }
}
