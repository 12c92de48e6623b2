/*
 * Adds a talking keeper and a slow farewell to the market it inherits from. OnShow starts the
 * routine that greets and then makes small talk; OnBackKey, to which the base class also binds the
 * close button, stops it and starts the one that says goodbye and closes the panel. Both speak
 * through LoadChat.
 */
using Railvault.Profile;

namespace Railvault.Account;

/// <summary>The market with a keeper who chats. Only here are the two snacks sold.</summary>
public sealed class SnackShopPanel : BrambletMarketPanel
{
    // All in real seconds.
    private const float GreetingDelay = 0.5f;
    private const int ShortestSilence = 8;
    private const int LongestSilence = 19;
    private const float GoodbyeSeconds = 2;
    private const float ShutterSeconds = 1;

    /// <summary>
    /// Set once and never cleared, so that a second back key cannot start the farewell over.
    /// </summary>
    private bool isClosing;

    protected override bool SellsSnacks => true;
    /// <summary>
    /// Silences only the tip for a move that succeeded; failures are still shown.
    /// </summary>
    protected override bool AnnouncesMoves => false;

    private Label Prop_1Text => field ??= Child<Label>("Prop_1Text");
    private Label Prop_2Text => field ??= Child<Label>("Prop_2Text");

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        Bind("ToDouyinButton", () => GameMainMenuPanel.OpenPage("tips"));
        Bind("ToDoyuinButton_1", () => GameMainMenuPanel.OpenPage("codes"));
        StartRoutine(UpDateLog());
    }

    public override void OnBackKey()
    {
        if (isClosing)
            return;
        isClosing = true;
        // Has to come before the farewell starts: small talk left running could speak over the
        // goodbye, and stopping afterwards would end the farewell too.
        StopRoutines();
        StartRoutine(ShutUpShop());
    }

    /// <summary>A line that does not exist leaves the last one standing.</summary>
    public void LoadChat(int name)
    {
        if (ResManager.LoadRes<SnackShopLog>($"{SnackShopLog.Folder}/{name}") is not { } line)
            return;
        Tween.Pop(Child("Chat").SetActive(true), swell: 1.08f);
        Tween.Pop(Child("Keeper"), swell: 1.06f);
        Child<Label>("Chat/Text").Text = line.Chat;
        Child<Voice>("Panel").Play(line.ChatClip);
    }

    protected override void Update()
    {
        base.Update();
        Prop_1Text.SetNumber(PlayerInfo.Instance.amountOfprop1);
        Prop_2Text.SetNumber(PlayerInfo.Instance.amountOfprop2);
    }

    private IEnumerator<Wait> UpDateLog()
    {
        yield return Wait.RealSeconds(GreetingDelay);
        // Leaves out the greeting (1000) and the goodbye (999), which have their own moments. With
        // no small talk at all, the routine ends after the greeting.
        var log = ResManager.LoadResAll<SnackShopLog>(SnackShopLog.Folder).FindAll(line => line.Number > SnackShopLog.Greeting);
        LoadChat(SnackShopLog.Greeting);
        while (log.Count > 0)
        {
            // The upper bound is passed as 20, one past the longest silence, so that 19 can be
            // drawn.
            yield return Wait.RealSeconds(App.Random.Range(ShortestSilence, LongestSilence + 1));
            LoadChat(App.Random.Pick(log).Number);
        }
    }

    private IEnumerator<Wait> ShutUpShop()
    {
        Child<Button>("CloseButton").Interactable = false;
        LoadChat(SnackShopLog.Goodbye);
        yield return Wait.RealSeconds(GoodbyeSeconds);
        // A tap on the shutter is a player who has left already.
        Child("InfoPanel").ActiveSelf = true;
        Child<HitArea>("InfoPanel").Clicked += Close;
        yield return Wait.RealSeconds(ShutterSeconds);
        // Reached after three seconds in all, two for the goodbye and one for the shutter, unless
        // a tap closes the panel sooner.
        Close();
    }
}
