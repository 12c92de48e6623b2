namespace Railvault.Framework;

/// <summary>Announces that every letter of a character's name has been collected.</summary>
public sealed class UISlideInCharacterEventRewardHelper : UISlideIn
{
    public required Label label { get; init; }

    public void SetupCharacterEventReward(string name)
    {
        label.Text = string.Join(' ', name.AsEnumerable()) + "\n" + Strings.Get(StringID.CHARACTER_NAME_COMPLETED);
        SlideIn();
    }
}
