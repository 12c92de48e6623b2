/*
 * Sets up the real UIScreenController and its banners on a headless app, with blank nodes
 * registered under the names of real screens and popups. Library fills the resources before the
 * base constructor runs, and the constructor then adds the UI root and goes to the front screen.
 * Tests act through Controller and read the outcome from Visible and Changes.
 */
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Framework;

/// <summary>
/// The real screen controller and banners without a run, over blank screens and popups that only record what is done to them.
/// </summary>
internal sealed class BareScreens : HeadlessApp
{
    public static ScreenKey Front => UIScreens.FRONT_SCREEN;

    /// <summary>Blank popups that only the tests open.</summary>
    public static readonly PopupKey A = PopupKey.FromOutside("A"),
        B = PopupKey.FromOutside("B"),
        C = PopupKey.FromOutside("C");

    /// <summary>
    /// The menu must be switched off before the first step, or the controller could load it by
    /// itself. Changes is connected last, so the push of the front screen is not in it.
    /// </summary>
    public BareScreens()
        : base(Library())
    {
        App.Scene.Add(UIRootTemplate.Create());
        Controller.LoadMenuOnStart = false;
        Step(3);
        Controller.PushScreen(Front);
        Controller.OnChangedScreen += Changes.Add;
    }

    public UIScreenController Controller => this.Screens;

    /// <summary>Every name that the controller has announced.</summary>
    public List<string> Changes { get; } = [];

    /// <summary>
    /// Set by a test that provokes a fault on purpose; Dispose then skips the check for faults.
    /// </summary>
    public bool ExpectsFault { get; set; }

    /// <summary>The screens and popups that are visible, without the notebook.</summary>
    public string[] Visible =>
        [.. Controller.Node.GetAllInChildren<Blank>(activeOnly: true).Select(screen => screen.Node.Name.Replace(Template.CopySuffix, ""))];

    public override void Dispose()
    {
        if (ExpectsFault)
            base.Dispose();
        else
            TestApp.DisposeWithoutFaults(this, base.Dispose);
    }

    /// <summary>
    /// Static because its result is an argument to the base constructor, where the instance cannot
    /// be used yet.
    /// </summary>
    private static ResourceLibrary Library()
    {
        var library = new ResourceLibrary();
        Railvault.Content.Texts.Locales.Register(library);
        Railvault.Content.Sounds.SoundBank.Register(library);
        Artworks.Register(library);
        UIRootTemplate.Register(library);
        ScreenKey[] screens = [Front, UIScreens.INGAME_SCREEN, UIScreens.CHARACTER_SCREEN, UIScreens.BOARD_SCREEN, UIScreens.AWARDS_SCREEN];
        // The order of the array decides the footer: the first two screens get none, and the
        // character, board and awards screens, at 2, 3 and 4, select buttons 1, 2 and 3. A screen
        // put in between would shift them.
        foreach (var (tab, name) in screens.Index())
            library.AddScreen(
                name,
                () => new Node().With(new Blank { FooterPrefab = tab >= 2 ? Footers.Me : null, selectedFooterButton = tab - 1 })
            );
        PopupKey[] popups =
        [
            A,
            B,
            C,
            UIScreens.MYSTERYBOX_POPUP,
            UIScreens.PURCHASESUCCESS_POPUP,
            UIScreens.FACEBOOK_PAYOUT_POPUP,
            UIScreens.COINS_POPUP,
            UIScreens.HOVERBOARD_POPUP,
            UIScreens.TUTORIAL_HOVERBOARDS,
        ];
        foreach (var name in popups)
            library.AddPopup(name, () => Kit.Popup(name.Name).DrivenBy(new Blank()));
        // Closes itself while it is still being shown, to try the controller with a popup that is
        // gone before its opening is done.
        library.AddPopup(
            PopupKey.FromOutside("Shy"),
            () => new Node().With(new Blank { OnShow = () => UIScreenController.Instance.ClosePopup() })
        );
        return library;
    }

    private sealed class Blank : UIScreen
    {
        public Action? OnShow { get; init; }

        /// <summary>
        /// The hook runs after the base has shown the screen, so whatever it does meets a screen
        /// that is already up.
        /// </summary>
        public override void Show()
        {
            base.Show();
            OnShow?.Invoke();
        }
    }
}
