/*
 * Holds one digit and passes it to Tapped's listeners on a tap; FamilyModePopup subscribes once in
 * its own Init, then deals a new digit at each showing.
 */
namespace Railvault.Shop;

/// <summary>One digit button of the number gate.</summary>
public sealed class NumberButtonHelper : Behaviour
{
    public required Label numberLabel;
    public required Sprite _buttonSprite;

    public event Action<int>? Tapped;

    public int number { get; private set; }

    public void Init(int number)
    {
        this.number = number;
        numberLabel.Text = $"{number}";
        _buttonSprite.Color = GlobalColors.FAMILY_MODE_DESCRIPTION_BUTTON_ICON;
    }

    public void OnClick() => Tapped?.Invoke(number);
}
