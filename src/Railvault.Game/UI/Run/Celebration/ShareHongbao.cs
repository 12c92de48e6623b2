using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>The choice of app for sharing a red envelope that the celebration shows.</summary>
public sealed class ShareHongbao : UIScreen
{
    public void WeiboShare()
    {
        App.StartRoutine(ScreenShot.WeiBoShare(Strings.Get(StringID.HONGBAO_TIP_TEXT)));
        ClosePopup();
    }

    /// <summary>The celebration's share is not offered again for this envelope.</summary>
    public void ClosePopup()
    {
        CelebrationPopup.isShowSharePopup = true;
        CelebrationPopup.canShowHongbaoPopup = false;
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.GetScreenFromCache<CelebrationPopup>(UIScreens.MYSTERYBOX_POPUP)?.RefreshShare();
    }
}
