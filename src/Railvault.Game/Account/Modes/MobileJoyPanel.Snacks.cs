/*
 * Runs the two snack buttons of a run. SetUpSnacks builds a Snack for each, tying a button and a
 * key to a ware, a cooldown and an effect; UpdateSnacks then advances them each frame. A press of
 * either kind ends in Snack.Use, which checks cooldown and stock before it applies the effect and
 * takes one item from the profile.
 */
using Railvault.Profile;

namespace Railvault.Account;

// The two items from the snack shop. Each cools down after a use, and at the start of a run.
public sealed partial class MobileJoyPanel
{
    public const Key Prop1Key = Key.Digit1;
    public const Key Prop2Key = Key.Digit2;

    // Seconds.
    private const float Prop1_timer = 90;
    private const float Prop2_timer = 60;

    /// <summary>
    /// One of these is picked at random at each use of the second snack, with equal entries in the
    /// list.
    /// </summary>
    private static readonly ImmutableArray<Action> Prop2Effects =
    [
        GiveJetpack,
        GiveSuperSneakers,
        GiveDoubleScore,
        GiveAnnouncedMysteryBox,
        GiveCoinMagnet,
    ];

    private ImmutableArray<Snack> snacks = [];

    private void SetUpSnacks() =>
        snacks = [
            AddSnack("Prop1Button", Prop1Key, Ware.Prop1, Prop1_timer, "dode溜完了", GiveMysteryPowerup),
            AddSnack("Prop2Button", Prop2Key, Ware.Prop2, Prop2_timer, "vad溜完了", static () => App.Random.Pick(Prop2Effects)()),
        ];

    private Snack AddSnack(string button, Key key, Ware ware, float cooldown, string whenOut, Action effect)
    {
        var snack = new Snack(Child(button), key, ware, cooldown, whenOut, effect);
        // BindControl lets a click through only while the runner is in control; the key path in
        // Snack.Update makes that test itself.
        BindControl(button, snack.Use);
        return snack;
    }

    private void UpdateSnacks()
    {
        foreach (var snack in snacks)
            snack.Update();
    }

    private static void GiveJetpack()
    {
        Log.Info("喷射器");
        game.PickupJetpack();
    }

    private static void GiveDoubleScore()
    {
        Log.Info("双倍得分");
        game.Modifiers.Add(game.Modifiers.DoubleScoreMultiplier);
        stats.doubleMultiplierPickups += 1;
    }

    private static void GiveAnnouncedMysteryBox()
    {
        GiveMysteryBox();
        UIScreenController.Instance.QueueErrorMessageSlidein("你获得了一个宝箱");
    }

    private static void GiveCoinMagnet()
    {
        Log.Info("磁铁");
        game.Modifiers.Add(game.Modifiers.CoinMagnet);
        stats.coinMagnetsPickups += 1;
    }

    private sealed class Snack(Node button, Key key, Ware ware, float cooldown, string whenOut, Action effect)
    {
        private const float AlphaWhenOut = 0.4f;

        private readonly Widget face = button.Require<Widget>();
        private readonly Label stockText = button.Part<Label>("Text");
        private readonly Sprite coolingImage = button.Part<Sprite>("CoolingImage");
        /// <summary>
        /// The part of the cooldown still to run, from 1 down to 0; starting at 1 makes the snack
        /// wait at the start of a run.
        /// </summary>
        private float shareLeft = 1;

        private int Stock => PlayerInfo.Instance.AmountOf(ware);

        public void Update()
        {
            // With a cooldown of 60, a frame of 0.5 seconds takes off 1/120, so a full wait lasts
            // 60 seconds; Max keeps it from going below 0.
            shareLeft = Math.Max(0, shareLeft - Time.Delta / cooldown);
            coolingImage.FillAmount = shareLeft;
            stockText.SetNumber(Stock);
            // One that runs out stays for the rest of the run; one that the player never had is not in the way.
            button.ActiveSelf |= Stock > 0;
            face.Alpha = Stock > 0 ? 1 : AlphaWhenOut;
            if (App.Input.WasPressed(key) && IsRunnerInControl)
                Use();
        }

        public void Use()
        {
            // Cooling is tested first, so a press during it does nothing, not even show the
            // sold-out message.
            if (shareLeft > 0)
                return;
            if (Stock < 1)
            {
                UIScreenController.Instance.QueueErrorMessageSlidein(whenOut);
                return;
            }
            // The cooldown restarts and the item is taken only once the effect has returned, so an
            // exception in it costs the player nothing.
            effect();
            shareLeft = 1;
            PlayerInfo.Instance.Add(ware, -1);
        }
    }
}
