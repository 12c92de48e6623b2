using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;

namespace Railvault.UI.Collection;

/// <summary>
/// What the character and board screens share: a turntable with its captions, an action button and a strip to choose from.
/// </summary>
public abstract class ShowroomScreen : UIScreen
{
    public required Showroom room { get; init; }

    protected static PlayerInfo Player => PlayerInfo.Instance;

    protected static OnlineSettings Online => OnlineSettings.instance;

    protected static UIModelController Models => UIModelController.Instance;

    public override void Init()
    {
        base.Init();
        room.Strip.CenteredTapped += SelectTappedItem;
        InitializeCoinbox();
    }

    public override void Hide()
    {
        base.Hide();
        Models.ClearModels();
    }

    /// <summary>Selects the shown item for play if the player owns it.</summary>
    protected abstract bool TrySelectShownItem();

    /// <param name="note">A line under the name; empty for none.</param>
    /// <param name="isPower">Whether the note describes a special power.</param>
    protected void ShowCaption(StringID name, StringID note, bool isPower = false)
    {
        room.NameLabel.Text = Strings.Get(name);
        room.NoteLabel.Text = Strings.Get(note);
        room.PowerTag.ActiveSelf = isPower;
    }

    private void SelectTappedItem()
    {
        if (TrySelectShownItem())
            AudioMixer.Instance.PlayOnce(room.SelectSound);
    }

    /// <summary>The pieces of the template.</summary>
    public sealed record Showroom
    {
        public required ShowroomStrip Strip { get; init; }
        public required Turntable Turntable { get; init; }
        public required ActivateItemButton ActionButton { get; init; }
        public required Label NameLabel { get; init; }
        public required Label NoteLabel { get; init; }
        public required Node PowerTag { get; init; }
        public required CornerSticker Sticker { get; init; }
        public required EventRibbon Ribbon { get; init; }

        /// <summary>Tells of the bonus for riding with the right partner.</summary>
        public required Node CombineAbility { get; init; }

        public required SoundKey SelectSound { get; init; }
    }
}
