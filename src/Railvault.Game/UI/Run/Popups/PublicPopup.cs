/*
 * Fills a character popup with the title and content that NoticeInformation holds at the moment of
 * showing.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>The server's notice.</summary>
public sealed class PublicPopup : CharacterPopup
{
    public required Label headline { get; init; }
    public required Label content { get; init; }

    public override void Show()
    {
        base.Show();
        SetCharacter(Characters.CharacterType.tango);
        headline.Text = NoticeInformation.Instance.title;
        // The content may spell a line break as a backslash and an n; the label gets a real one.
        content.Text = NoticeInformation.Instance.content.Replace("\\n", "\n");
    }
}
