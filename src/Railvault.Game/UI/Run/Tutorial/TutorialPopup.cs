using Railvault.Catalog;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>A popup in which a character explains a part of the game: some titles, three points with a note each, and a button.</summary>
public abstract class TutorialPopup : CharacterPopup
{
    /// <summary>In reading order, which is also the order of the popup's texts.</summary>
    public required ImmutableArray<Label> labels;

    protected abstract Characters.CharacterType Speaker { get; }

    /// <summary>The text of the first label. The others follow it in <see cref="StringID"/>.</summary>
    protected abstract StringID FirstText { get; }

    protected virtual string ReportedName => UIScreens.GetFlurryPopUpWithOkAndCloseName(Node.Name);

    public override void Show()
    {
        base.Show();
        SetCharacter(Speaker);
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = Strings.Get(FirstText + i);
    }

    public virtual void OkClicked()
    {
        Flurry.LogOkPressedOnPopup(ReportedName);
        UIScreenController.Instance.ClosePopup();
    }

    public virtual void CloseClicked()
    {
        Flurry.LogClosePressedOnPopup(ReportedName);
        UIScreenController.Instance.ClosePopup();
    }
}
