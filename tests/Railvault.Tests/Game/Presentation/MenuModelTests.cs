/*
 * Checks the models that menus and celebrations show: which character, outfit and board appear,
 * how they move, and what is left when they are replaced or closed. Most tests drive
 * UIModelController and compare its shown model with the runner's own or with a celebration's
 * rider. The two eye tests instead put a bare AvatarEyeAnimation into the scene and feed it
 * directly. They share one fixture, a game with the tutorial skipped.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Hoverboards;
using static Railvault.Presentation.UIModelController;
using static Railvault.Run.Hoverboard;

namespace Railvault.Tests.Presentation;

public sealed class MenuModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets a fresh game, and Dispose ends
    /// it.
    /// </summary>
    private readonly TestGame game = new(prepare: HeadlessGame.SkipTutorial);

    private static UIModelController Models => UIModelController.Instance;
    private static CharacterModel Shown => Models.GetActiveCharacterModel()!;
    /// <summary>
    /// Takes the first such character in catalog order, and throws if all of them have outfits.
    /// </summary>
    private static CharacterType OneWithoutOutfits =>
        characterData.Keys.First(type => CharacterThemes.TryGetCustomThemesForChar(type) is null);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Browsing_changes_the_one_model_and_only_selecting_changes_the_runner()
    {
        var changes = 0;
        Models.AddOnChangedCurrentlyShownCharacterHandler(() => changes++);
        Models.ActivateCharacterModel();
        var model = Shown;
        Models.ShowMenuModel(CharacterType.lionMan, 0);
        Models.ShowMenuModel(CharacterType.lionMan, 0);
        // Three calls were made but only two changes are reported, as the last one asks for what
        // is already shown. The model object stays the same; its look is what changes.
        Assert.Equal((model, 2), (Shown, changes));
        Assert.NotEqual(model.ModelName, CharacterModel.Instance!.ModelName);

        Models.SelectCurrentModel();
        Assert.Equal(CharacterType.lionMan, PlayerInfo.Instance.currentCharacter);
        Assert.Equal(model.ModelName, CharacterModel.Instance.ModelName);
    }

    [Fact]
    public void An_outfit_that_a_character_lacks_gives_its_default_one()
    {
        // The tests compare meshes by reference, so a fallback must use the very mesh of the
        // default outfit. A null model throws here.
        static Mesh? Body(Node? model) => model!.GetInChildren<SkinnedRenderer>()!.Mesh;
        var factory = CharacterModelPreviewFactory.Instance;
        var plain = Body(factory.GetCharacterModelPreview($"{OneWithoutOutfits}", 0));
        Assert.Same(plain, Body(factory.GetEventScreenModel($"{OneWithoutOutfits}", 7)));
        Assert.Same(plain, Body(Models.ShowCharacterInCelebration(OneWithoutOutfits, 2, ModelScreen.CelebrationCharacterUnlock)));
        // A missing outfit falls back, but an unknown character name gives null.
        Assert.Null(factory.GetCharacterModelPreview("nobody", 0));
    }

    [Fact]
    public void A_board_is_celebrated_by_the_shown_character_in_the_shown_outfit_and_the_screen_keeps_its_model()
    {
        // Selecting outfit 1 and then showing outfit 0 sets the two apart, so the mesh check
        // proves that the rider follows what is shown, not what is selected.
        Models.SelectCurrentModel(CharacterType.zoviv, 1);
        Models.ShowMenuModel(CharacterType.zoviv, 0);
        var rider = Models.ActivateCelebrationBoardWithStripes(BoardType.panda, ModelScreen.CelebrationBoardUnlock)!;
        Assert.Same(Shown.Node.GetInChildren<SkinnedRenderer>()!.Mesh, rider.GetInChildren<SkinnedRenderer>()!.Mesh);
        Assert.True(rider.Require<CharacterModel>().currentHoverboard!.IsActive);

        var firstPose = rider.LocalRotation;
        game.Advance(2.6f);
        Assert.NotEqual(firstPose, rider.LocalRotation);
        // The pose must match exactly 7.6 seconds after the start, so the turn has to end where it
        // began.
        game.Advance(5);
        Assert.Equal(firstPose, rider.LocalRotation);

        Models.DeactivateCelebrationPopupModels();
        // The rider is checked for removal after one more step, while the menu's model has to live
        // on.
        game.Step();
        Assert.False(rider.IsAlive());
        Assert.True(Shown.IsAlive());
    }

    [Fact]
    public void The_high_score_run_comes_to_rest_in_slow_motion()
    {
        var runner = Models.ActivateCelebrationBoardWithStripes(default, ModelScreen.CelebrationHighScore)!;
        game.Advance(4);
        Assert.Equal(new Vector3(-60, -150, -100), runner.LocalPosition);
        Assert.Equal(0.45f, runner.Require<CharacterModel>().characterAnimation["run"].Speed);
    }

    [Fact]
    public void Every_signature_move_ends_in_the_ride_with_the_rider_whole_even_when_the_board_is_changed_halfway()
    {
        Models.ActivateHoverboardModel();
        // Taken once before the loop, so a scale that one ability fails to restore also shows up
        // in the abilities after it.
        var scale = Shown.Node.LocalScale;
        foreach (var ability in Enum.GetValues<BoardAbility>())
        {
            Models.ShowHoverboardMenuModel(BoardType.gliderboard, updateAnimation: true, ability);
            game.Advance(0.6f);
            // Cuts into the first move after 0.6 seconds. The scale must be whole at once, not
            // just after the new move has played out.
            Models.ShowHoverboardMenuModel(BoardType.hotrod, updateAnimation: true, ability);
            Assert.Equal(scale, Shown.Node.LocalScale);

            game.Advance(3);
            Assert.True(Shown.characterAnimation.IsPlaying("h_run"));
            Assert.Equal(scale, Shown.Node.LocalScale);
            Assert.Same(Shown.material, Shown.Node.GetInChildren<SkinnedRenderer>()!.Material);
            // A second child would be the earlier board left behind.
            Assert.Single(Shown.meshHoverboard.Children);
        }
    }

    [Fact]
    public void An_idle_character_breathes_once_or_twice_between_clips_blinks_and_can_be_held()
    {
        game.ReachFront();
        Models.ActivateCharacterModel();
        // The last entry adds up the current spell of breathing; the starting 0 gives the first
        // spell a place. A new entry opens when the breath clip no longer dominates.
        List<float> breathSeconds = [0];
        var blinked = false;
        for (var frame = 0; frame < 60 * Time.StepsPerSecond; frame++)
        {
            game.Step();
            blinked |= Shown.eyeAnimation.closedEyes.IsActive;
            if (Shown.characterAnimation.Find("breath") is { Weight: > 0.5f })
                breathSeconds[^1] += Time.Step;
            else if (breathSeconds[^1] > 0)
                breathSeconds.Add(0);
        }
        Assert.True(blinked);
        // Drops the last spell, which may be unfinished or empty. Rounding absorbs the blending at
        // the ends: with a breath of 2 seconds, a spell of 3.8 gives 1.9 and counts as 2. Both
        // counts have to occur within the minute.
        Assert.Equal(
            [1, 2],
            breathSeconds.SkipLast(1).Select(seconds => MathX.RoundToInt(seconds / Shown.idleAnimations.Breath.Length)).Distinct().Order()
        );

        Shown.PauseIdleAnimations();
        // Gives the pause time to settle before the hand's position is noted.
        game.Advance(0.3f);
        var held = Shown.rightHand.Position;
        game.Advance(1);
        Assert.Equal(held, Shown.rightHand.Position);
    }

    /// <summary>
    /// The focus is lost between 0.45 and 0.55 radians but regained only somewhere from 0.45 down
    /// to 0.35. So 0.45 follows at first, fails after 0.45 and 0.55, and works again once 0.35 has
    /// come between. Starting at 0.55 is no loss, as there was no focus yet.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.45f }, true), InlineData(new[] { 0.55f, 0.45f }, true)]
    [InlineData(new[] { 0.45f, 0.55f, 0.45f }, false), InlineData(new[] { 0.45f, 0.55f, 0.35f, 0.45f }, true)]
    public void Eyes_that_have_lost_the_focus_take_it_up_again_only_further_in(float[] radians, bool follows)
    {
        var eyes = App.Scene.AddPersistent(
            new AvatarEyeAnimation
            {
                closedEyes = new(),
                headboneTransform = new(),
                shiftEyes = (_, _) => { },
                maxLookOffset = default,
            }
        );
        foreach (var angle in radians)
        {
            // Sine and cosine give a unit direction turned by the angle from straight ahead, the z
            // axis, towards x.
            eyes.DuelsScreenAnimateEyes(new Node(), new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)));
            game.Step(5);
        }
        Assert.Equal(follows, eyes.offsetVector != Vector2.Zero);
    }

    [Fact]
    public void Eyes_whose_blink_range_is_upside_down_say_so_and_stay_open()
    {
        // Starts inactive, so an active node at the end could only come from a blink.
        var closed = new Node().SetActive(false);
        var eyes = App.Scene.AddPersistent(
            new AvatarEyeAnimation
            {
                closedEyes = closed,
                headboneTransform = new(),
                shiftEyes = (_, _) => { },
                blinkWaitTimeMin = 2,
                blinkWaitTimeMax = 1,
            }
        );
        eyes.AnimateEyes(UIModelController.ModelScreen.Character);
        eyes.ForceBlink();
        game.Step(3);

        Assert.False(closed.ActiveSelf);
        Assert.Contains(
            "AvatarEyeAnimation: You need to make blinkWaitTimeMax larger then or equal blinkWaitTimeMin",
            game.App.Journal.Recent.Select(line => line.Message)
        );
    }
}
