/*
 * Keeps a label equal to the number of hoverboards in PlayerInfo while enabled. UpdateLabels hears
 * each change: a fall or an equal amount is written at once, while a rise starts the ShowIncreases
 * routine unless one is running. Both paths meet in ShowAmount, whose _lastAmountSet tells a rise
 * from a fall.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Collection;

/// <summary>Shows how many boards the player has. When there are more it flashes, and the size of the grant floats up.</summary>
public sealed class UIHoverboardUpdateLabel : Behaviour
{
    /// <summary>Flashes a second.</summary>
    private const float BLINK_SPEED = 4;

    // In seconds of real time, since boards are bought while the game's clock stands still.
    private const float DELAY_AFTER_BLINK = 0.1f;
    private const float SCROLL_TEXT_DURATION = 1;
    private const float SCROLL_TEXT_FADEOUT_DURATION = 0.5f;

    private static readonly Vector3 SCROLL_TEXT_STARTOFFSET = new(0, -20, 0);
    private static readonly Vector3 SCROLL_TEXT_ENDOFFSET = new(0, 20, 0);

    /// <summary>
    /// The amount on the label, which may lag behind Stock while a flash runs.
    /// </summary>
    private int _lastAmountSet;
    private Routine? increase;

    public required Label amountLabel { get; init; }
    public required Sprite blinkSprite { get; init; }
    public required Template scrollingTextTemplate { get; init; }

    private static int Stock => PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard);

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onPowerupAmountChanged += UpdateLabels;
        // Sets the starting amount without a flash, so boards gained while this was disabled don't
        // count as a rise.
        ShowAmount(Stock);
        blinkSprite.Enabled = false;
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onPowerupAmountChanged -= UpdateLabels;

    public void UpdateLabels(PowerupType powerupType, int newAmount)
    {
        if (powerupType != PowerupType.hoverboard)
            return;
        if (newAmount <= _lastAmountSet)
            ShowAmount(newAmount);
        else if (increase is not { IsRunning: true })
            increase = StartRoutine(ShowIncreases());
    }

    public void SpawnScrollingLabel()
    {
        if (scrollingTextTemplate.Instantiate(Node).Get<ScrollingTextLabel>() is not { } text)
        {
            Log.Error($"{scrollingTextTemplate.Name} has no {nameof(ScrollingTextLabel)}.");
            return;
        }
        text.StartScrolling(
            $"+{BuyHoverboardButton.s_hoverBoardNum}",
            SCROLL_TEXT_STARTOFFSET,
            SCROLL_TEXT_ENDOFFSET,
            SCROLL_TEXT_DURATION,
            SCROLL_TEXT_FADEOUT_DURATION,
            destroyWhenDone: true
        );
    }

    // What arrives during one flash is shown by the next.
    private IEnumerator<Wait> ShowIncreases()
    {
        // Stock is read afresh each round. If the label shows 3 and the stock rises to 5, then to
        // 6 during the flash, the first round writes 5 and a second writes 6.
        while (Stock > _lastAmountSet)
        {
            ShowAmount(Stock);
            SpawnScrollingLabel();
            blinkSprite.Enabled = true;
            // One flash lasts 1 / BLINK_SPEED = 0.25 seconds, or about 15 frames at 60 a second,
            // as the alpha falls from 1 towards 0.
            for (var faded = 0f; faded < 1; faded += Time.RealDelta * BLINK_SPEED)
            {
                blinkSprite.Color = Color.White.WithAlpha(1 - faded);
                yield return Wait.Frame;
            }
            blinkSprite.Enabled = false;
            yield return Wait.RealSeconds(DELAY_AFTER_BLINK);
        }
        ShowAmount(Stock);
    }

    private void ShowAmount(int amount) => (_lastAmountSet, amountLabel.Text) = (amount, $"{amount}");
}
