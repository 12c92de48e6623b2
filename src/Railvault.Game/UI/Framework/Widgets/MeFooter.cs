/*
 * Fills the five footer labels from the string table once, when the behaviour is created.
 */
namespace Railvault.UI.Framework;

/// <summary>Writes the captions of the player menu's footer.</summary>
public sealed class MeFooter : Behaviour
{
    public required Label menuLabel { get; init; }
    public required Label charactersLabel { get; init; }
    public required Label boarsLabel { get; init; }
    public required Label awardsLabel { get; init; }
    public required Label boardsGiftLabel { get; init; }

    protected override void OnCreated()
    {
        menuLabel.Text = Strings.Get(StringID.ME_FOOTER_MENU);
        charactersLabel.Text = Strings.Get(StringID.ME_FOOTER_CHARACTERS);
        boarsLabel.Text = Strings.Get(StringID.ME_FOOTER_BOARDS);
        awardsLabel.Text = Strings.Get(StringID.ME_FOOTER_AWARDS);
        // The gift caption is stored as two strings, top and bottom, but shown in one label, so
        // they are joined with a space; without it their words would run together.
        boardsGiftLabel.Text = $"{Strings.Get(StringID.ME_FOOTER_BOARDS_GIFT_TOP)} {Strings.Get(StringID.ME_FOOTER_BOARDS_GIFT_BOTTOM)}";
    }
}
