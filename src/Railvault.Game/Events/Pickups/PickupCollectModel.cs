/*
 * Dresses the fragment when created, announces its model when armed, and credits it when booked.
 * Book relies on Arm having run, since its tip repeats the name that Arm stored. All three draw on
 * the shared activity assets, and the counts live in the activity manager.
 */
using Railvault.Run;

namespace Railvault.Events;

/// <summary>A fragment of one of the collect activity's four models.</summary>
public sealed class PickupCollectModel : Collectible
{
    public required CollectActivityType collectModelType;

    private string tip = "";

    private static CollectActivityAssets Assets => CollectActivityAssets.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Assets.CollectAssetPic is { } picture)
            Node.GetInChildren<MeshRenderer>()?.OwnMaterial.Texture = picture;
    }

    protected override void Arm()
    {
        base.Arm();
        // The enum value serves as the list index; beyond the list's end nothing is announced and
        // the name stays unset.
        if (Assets.CollectModelList.ElementAtOrDefault((int)collectModelType) is not { } model)
            return;
        tip = model.CollectModelName;
        Announce(new(UIScreenController.SlideInType.CollectActivityTips, tip));
    }

    protected override void Book()
    {
        var activity = CollectActivityManager.Instance;
        activity.AddUnsubmittedFragment(collectModelType);
        var total = activity.AmountOfTotalFragments();
        ShowTip(Strings.Get(StringID.GET_COLLECT_ACTIVITY_MODEL_TIP1), Strings.Get(StringID.GET_COLLECT_ACTIVITY_MODEL_TIP2, total, tip));
        if (activity.JudgeColletFinishOfType(collectModelType))
            Announce(new(UIScreenController.SlideInType.CollectActivityFinish, Assets.CollectActivityTitle));
        // Awards are keyed by the total as text, so a total of 10 looks up "10" and a total
        // between keys announces no award.
        if (activity.award_dic.GetValueOrDefault(total.ToString(CultureInfo.InvariantCulture)) is { awardHadReceive: false } award)
            Announce(new(UIScreenController.SlideInType.CollectActivityAward, Assets.CollectActivityTitle, award.awardType));
    }
}
