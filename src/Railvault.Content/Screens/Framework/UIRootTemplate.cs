/*
 * Assembles the root of the UI. Create builds the layers while filling in a UIScreenController,
 * then puts those same nodes under one root and attaches the controller to it. Register is
 * separate: it adds the notebook background and the coin box to the resource library, under the
 * paths by which they are loaded.
 */
using Railvault.Content.Presentation;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The main UI: its layers, the screen controller and the notices that don't belong to any one screen.</summary>
public static class UIRootTemplate
{
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.NOTEBOOK_BACKGROUND, Notebook);
        library.AddTemplate(UIScreen.COINBOX_PATH, CoinBox.Create);
    }

    public static Node Create()
    {
        var message = MessageLine();
        var banners = Banners.Create();
        // The initializer makes the layers but gives them no parent. A new layer must also be
        // listed in the Holding call below, or it never joins the tree.
        var controller = new UIScreenController
        {
            backgroundAnchor = Layer("Background", UIDepth.Background),
            screenAnchor = Layer("Screens", UIDepth.Screens),
            MenuElements3D = Layer("MenuElements3D", UIDepth.Models),
            marqueeAchor = Layer("Marquee", UIDepth.OverModels),
            popupAnchor = Layer("Popups", UIDepth.Popups),
            superPopupAnchor = Layer("OverPopups", UIDepth.OverPopups),
            inAppPurchaseOverlay = PurchaseOverlay(),
            guidelineAnimation = Curve.Eased((0, 0), (0.25f, 1), (0.45f, 0.55f), (0.65f, 0.9f), (1.1f, 0)),
            messageHelper = message,
            slideIns = banners,
            host = new MenuHost(),
        };
        // The menu models are added once the controller exists, because AddTo needs its
        // MenuElements3D layer.
        return Kit.Make("UI", new UiRoot())
            .Holding(
                controller.backgroundAnchor,
                controller.screenAnchor,
                controller.MenuElements3D,
                controller.marqueeAchor,
                Layer("Messages", UIDepth.OverModels).Holding(message.Node),
                controller.popupAnchor,
                controller.superPopupAnchor,
                // A root of their own lifts them over the account panels, whose refusals they report.
                Kit.Make("Banners", new UiRoot { Order = UIDepth.BannerRoot }).Holding(banners.Node),
                controller.inAppPurchaseOverlay
            )
            .Holding(MenuModels.AddTo(controller.MenuElements3D))
            .With(controller);
    }

    private static Panel Layer(string name, int depth) => Kit.Make(name, new Panel { Depth = depth });

    private static Node Notebook()
    {
        // One node serves both as the picture on show and as the screen's blurredBackground.
        var backdrop = Kit.Backdrop();
        return Kit.Group("Notebook", backdrop).With(new NotebookScreen { blurredBackground = backdrop });
    }

    // Under the banners that drop in a run, and above the horizon, where it hides nothing that the runner is about to meet.
    private static UIMessageHelper MessageLine()
    {
        // The label sits in a group of its own, passed on as tfLabel, so moving or scaling that
        // group leaves the line's place at height 98 alone. Attach returns the helper, and Create
        // holds its node in the Messages layer.
        var label = Kit.Paragraph("", 348, TextStyle.Title.Sized(23)).Named("Message");
        var sized = Kit.Group("Size", label.Also(label => label.Color = Color.White));
        return Kit.Group("MessageLine", sized).At(0, 98).SetActive(false).Attach(new UIMessageHelper { label = label, tfLabel = sized });
    }

    /// <summary>
    /// The overlay component sits on the label itself, not on the layer around it. Also is used
    /// because the component needs a reference to the label it is attached to.
    /// </summary>
    private static Label PurchaseTitle() =>
        Kit.Text("", TextStyle.Title).Also(label => label.With(new InAppPurchaseOverlay { titleLabel = label }));

    /// <summary>
    /// Starts hidden, with a shade behind the spinner and title.
    /// </summary>
    private static Node PurchaseOverlay() =>
        Layer("PurchaseOverlay", UIDepth.PurchaseOverlay)
            .Holding(Kit.Shade(0.75f), Kit.Column(12, Kit.Spinner(48), PurchaseTitle()))
            .Hidden();
}
