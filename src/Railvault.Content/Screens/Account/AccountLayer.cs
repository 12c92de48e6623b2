/*
 * Fills the resource library with builders for the account panels, their rows and a few service
 * nodes, and builds the root that holds the open panels. Registration stores functions only, so
 * each node tree is made when its template is asked for. Panels are keyed by their class name and
 * get a hidden busy cover, while the other templates are keyed by constants of the classes that
 * use them. The skins elsewhere in this namespace come back here for their common dialog frame.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Tuning;
using Railvault.Framework;
using Railvault.Shop;

namespace Railvault.Content.Screens;

/// <summary>The root that the account panels open in, and the register of their skins.</summary>
public static class AccountLayer
{
    public static void Register(ResourceLibrary library)
    {
        Skin<Tip>(NoticeSkins.Tip);
        // Registered directly and not through Skin, so the waiting cover gets no busy cover of its
        // own.
        library.AddTemplate(PingLoadManager.SkinName, NoticeSkins.Waiting);
        Skin<Relink>(NoticeSkins.Relink);
        Skin<ZuvModeConfirmPanel>(NoticeSkins.ZuvQuestion);
        Skin<ClassicModeConfirmPanel>(NoticeSkins.ClassicQuestion);
        Skin<DeleteDataPanel>(NoticeSkins.DeleteQuestion);
        Skin<WipeOrderPanel>(NoticeSkins.WipeOrder);
        Skin<RestoreQuestionPanel>(NoticeSkins.RestoreQuestion);
        Skin<PaymentDeterminePanel>(NoticeSkins.Payment);
        Skin<TradeConfirmPanel>(NoticeSkins.Trade);
        Skin<GameMainMenuPanel>(MainMenuSkin.Create);
        Skin<MobileJoyPanel>(RunSkin.Create);
        // One builder serves both no-collecting modes; the lambdas give it the words and icon of
        // each.
        Skin<NoCoinPanel>(() => ModeSkins.NoCoin("NO-COIN RUN", Icons.NoCoin, "coin"));
        Skin<NoCoinPanel_1>(() => ModeSkins.NoCoin("NO-EGG RUN", Icons.Egg, "egg"));
        Skin<UltimatePanel>(ModeSkins.Ultimate);
        Skin<GameResultPanel>(ModeSkins.Result);
        Skin<CustomPanel>(OptionSkins.Custom);
        Skin<CharacterPanel>(OptionSkins.Looks);
        Skin<AccountLoginPanel>(LoginSkins.Login);
        Skin<ExchangeCodePanel>(LoginSkins.Redeem);
        Skin<BrambletMarketPanel>(MarketSkins.Market);
        Skin<SnackShopPanel>(MarketSkins.SnackShop);

        library.AddTemplate(BrambletMarketPanel.ExchangeRowPath, MarketSkins.ExchangeRow);
        library.AddTemplate(BrambletMarketPanel.SubmissionRowPath, MarketSkins.SubmissionRow);
        library.AddTemplate(CharacterPanel.GuardPreviewPath, OptionSkins.GuardPreview);
        library.AddTemplate(PanelManager.FadeinPath, Veil);
        library.AddTemplate(ImmediateGui.TemplateName, DebugGui);
        library.AddTemplate(AudioManager.SourcePath, () => new Node().With(new Voice()));
        MarketRows.Register(library);
        ShopTalk.Register(library);

        // The key is the bare class name: NoCoinPanel_1 is stored as "NoCoinPanel_1". Renaming a
        // panel class therefore renames its template, and two classes of the same name in
        // different namespaces would collide. Busy is called inside the lambda, so each built
        // panel has its own cover.
        void Skin<T>(Func<Node> build) => library.AddTemplate(typeof(T).Name, () => build().Add(Busy()));
    }

    // Shown over a panel while it waits for a server; the game goes on behind it.
    private static Node Busy() =>
        Kit.Group(BasePanel.BusyPath, Kit.Shade(0.45f), Kit.Disc(92, Tone.Night.WithAlpha(0.85f)), Kit.Spinner(56, Tone.Gold))
            .SetActive(false);

    public static Node Create() =>
        Kit.Make(PanelManager.RootName, new UiRoot { Order = UIDepth.AccountRoot })
            .Holding(Kit.Group("Canvas", Kit.Group("Panel"), Kit.Group("Tip")))
            .With(new PanelKeys())
            .With(new DailyMgr());

    /// <summary>A popup whose close button has the name that the panels look for.</summary>
    internal static PopupFrame Dialog(Words title, params ReadOnlySpan<Node> content) =>
        Kit.Popup(title, content).Also(popup => popup.Close.Named("CloseButton"));

    /// <summary>
    /// The node carries the template's name and outlives scene changes, so one that has been made
    /// stays through the scenes that follow.
    /// </summary>
    private static Node DebugGui() =>
        new Node(ImmediateGui.TemplateName) { SurvivesSceneChange = true }
            .With(new UiRoot { Order = UIDepth.DebugRoot })
            .With(new ImmediateGui { BoxSprite = Skin.White, FontSize = 9 });

    /// <summary>
    /// Starts opaque and clears in 0.4 seconds, so that what lies under it appears out of the dark.
    /// </summary>
    private static Node Veil() =>
        Kit.Picture(Skin.White, color: Tone.Night)
            .FillingScreen()
            .With(
                new FadeTween
                {
                    From = 1,
                    To = 0,
                    Seconds = 0.4f,
                }
            );
}
