/*
 * Runs a row's fold through four states, from the tap to the end of the animation. OnClick plays
 * the tweens and calls AnimationStarted, which changes the state and tells contentChanger;
 * AnimationEnded then settles it.
 */
namespace Railvault.UI.Collection;

// A tap folds the row out to show its buttons, or in again. At most one row of a shop is open.
public sealed partial class UpgradeHelper
{
    public enum AnimState
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    public AnimState animState { get; private set; }

    private bool IsUnfolding => animState is AnimState.Opening or AnimState.Open;

    public void OnClick()
    {
        // The direction is read before AnimationStarted flips the state.
        contentChanger.PlayFold(open: !IsUnfolding);
        AnimationStarted();
    }

    public void AnimationStarted()
    {
        // Done while this row still counts as folded, so FoldOtherRows passes over it.
        if (!IsUnfolding)
            FoldOtherRows();
        animState = IsUnfolding ? AnimState.Closing : AnimState.Opening;
        contentChanger.FoldClicked();
    }

    public void AnimationEnded()
    {
        if (animState is not (AnimState.Opening or AnimState.Closing))
        {
            Log.Error($"Unexpected anim state: {animState}");
            return;
        }
        animState = IsUnfolding ? AnimState.Open : AnimState.Closed;
        contentChanger.TriggerContent();
    }

    private void FoldOtherRows()
    {
        foreach (var row in Node.GetInParents<UpgradeScreen>()?.cachedUpgradeHelpers ?? [])
        {
            if (row.IsUnfolding)
                row.OnClick();
        }
    }
}
