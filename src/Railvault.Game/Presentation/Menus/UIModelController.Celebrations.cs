/*
 * Stages the celebrations: a character or board is shown, posed and set before the rays and
 * stripes of the background helper. ShowCharacterInCelebration and
 * ActivateCelebrationBoardWithStripes activate the model, and Celebrate picks the animation, pose
 * and background by screen. The board unlock and the high score each go on in a routine that keeps
 * moving the model, so DeactivateCelebrationPopupModels has to stop these as well as hide the
 * background.
 */
using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Presentation;

public sealed partial class UIModelController
{
    public const string RUNNING_ANIMATION_NAME = "run";
    private const float RUNNING_SPEED_LOW = 0.45f;
    private const float PARTICLE_ANIMATION_SPEED_FACTOR_LOW = 0.5f;
    private const float PARTICLE_ANIMATION_SPEED_FACTOR_HIGH = 3.5f;

    /// <summary>Seconds of the run into the picture after a new high score.</summary>
    private const float DURATION = 3.5f;
    private const float SecondsPerPose = 2.5f;

    private static readonly Vector3 _discoBgRotation = new(35, 180, 0);
    private static readonly Vector3 _tunnerBgRotationNormal = new(0, 0, 180);
    private static readonly Vector3 _duelResultRotation = new(0, 168, 0);
    private static readonly Vector3 CHAR_FROM_POS = new(382, -125, 750);
    private static readonly Vector3 CHAR_TO_POS = new(-60, -150, -100);
    /// <summary>
    /// Each pose's offset is added to this; the second pose puts the model at (-80, -100, -170).
    /// </summary>
    private static readonly Vector3 BoardPosition = new(-80, -100, 0);
    /// <summary>
    /// Degrees added to the background's turn, not a distance: with the last pose, (5, 210, 0), the
    /// background stands at (5, 210, 350), ten degrees short of a full roll.
    /// </summary>
    private static readonly Vector3 BragBackgroundOffset = new(0, 0, 350);

    /// <summary>
    /// The order counts: the board unlock steps through the poses from the first, and the high
    /// score takes the last, so a pose appended here also changes the high score's.
    /// </summary>
    private static readonly ImmutableArray<(Vector3 Rotation, Vector3 Offset)> BoardPoses =
    [
        (new(27, 205, 16), new(0, 0, -30)),
        (new(350, 140, 10), new(0, 0, -170)),
        (new(5, 210, 0), new(0, 0, -100)),
    ];

    public required CelebrationBackgroundHelper celebrationBackgroundHelper;

    /// <summary>Set for the next activation, which then leaves the models of the screen behind the popup alone.</summary>
    private bool isShownInMysteryBox;
    private Hoverboards.BoardType currentMysteryBoxBoardType;

    public Node? ShowCharacterInCelebration(Characters.CharacterType charType, int themeIndex, ModelScreen screen)
    {
        isShownInMysteryBox = true;
        return _ActivateModel(charType, themeIndex, screen);
    }

    public Node? ActivateCelebrationBoardWithStripes(Hoverboards.BoardType boardType, ModelScreen screen)
    {
        // Has to be stored before the activation, since Celebrate reads it to know which board to
        // put under the character.
        currentMysteryBoxBoardType = boardType;
        // After a run the one who ran is celebrated, taken from Player. A board unlocked anywhere
        // but over the game over screen goes to the character now on show in the menu, who may not
        // be the one chosen to run.
        var isAfterRun =
            screen == ModelScreen.CelebrationHighScore
            || (
                screen == ModelScreen.CelebrationBoardUnlock
                && App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN
            );
        return isAfterRun
            ? ShowCharacterInCelebration(Player.currentCharacter, Player.currentThemeIndex, screen)
            : ShowCharacterInCelebration(currentlyShownModel, currentlyShownThemeIndex, screen);
    }

    public void DeactivateCelebrationPopupModels()
    {
        // Left running, the high score's routine would go on setting particle speeds after Hide
        // has put them back to 1.
        StopRoutines();
        isShownInMysteryBox = false;
        ClearTutorialPopup();
        celebrationBackgroundHelper.Hide();
    }

    public void SetDiscoLightBackground() =>
        celebrationBackgroundHelper.Show(_discoBgRotation, shouldAnimateStripes: false, shouldRotateBackground: true);

    public void ActivateCelebrationTunnel() =>
        celebrationBackgroundHelper.Show(_tunnerBgRotationNormal, shouldAnimateStripes: false, shouldRotateBackground: false);

    public void DeactivateCelebrationTunnel() => celebrationBackgroundHelper.Hide();

    public void ShowCelebrationBackgroundForDuelResult()
    {
        celebrationBackgroundHelper.Show(_duelResultRotation, shouldAnimateStripes: true, shouldRotateBackground: false);
        // Must follow Show, which turns the stripes back to their normal direction each time.
        celebrationBackgroundHelper.InvertParticlesDirection(true);
    }

    public void HideCelebrationBackgroundForDuelResult() => celebrationBackgroundHelper.Hide();

    /// <summary>Poses a model and turns the background with it. Rotations are Euler degrees.</summary>
    public void UpdateCelebrationRotation(
        Node? go,
        Vector3 charRotation,
        Vector3 charPosition,
        Vector3 charPositionOffset,
        Vector3 backgroundRotationOffset,
        bool shouldAnimateStripes,
        bool rotateBackground
    )
    {
        // The model may have been destroyed or never built; the background is then left alone too.
        if (!go.IsAlive())
            return;
        go.At(charPosition + charPositionOffset).LocalEuler = charRotation;
        celebrationBackgroundHelper.Show(charRotation + backgroundRotationOffset, shouldAnimateStripes, rotateBackground);
    }

    /// <summary>
    /// Gives the model the behaviour that belongs to the screen. A screen without a case here gets
    /// only the moving eyes.
    /// </summary>
    private void Celebrate(CharacterModel model, Characters.CharacterType character, ModelScreen screen)
    {
        model.StartEyeAnimations(screen);
        switch (screen)
        {
            case ModelScreen.CelebrationCharacterUnlock:
                if (character == Characters.CharacterType.lionMan)
                    model.StartUnlockAnimations(screen);
                else
                    model.StartIdleAnimations(screen);
                SetDiscoLightBackground();
                break;
            // The guard sends a model without a top run animation on to the next case, which falls
            // back to the idle.
            case ModelScreen.CelebrationTopRun when model.topRunIdleAnimation is { } topRun:
                topRun.TR_ActivateIdle();
                break;
            case ModelScreen.CelebrationTopRun:
                Log.Info("default to idle animation");
                model.StartIdleAnimations(screen);
                break;
            case ModelScreen.CelebrationBoardUnlock:
                PutOnBoard(model, currentMysteryBoxBoardType, updateAnimation: true, Hoverboard.BoardAbility.None);
                StartRoutine(AnimateUnlockBackground(model.Node));
                break;
            case ModelScreen.CelebrationHighScore:
                // Sets the rotation and the background for the whole run; the position it gives is
                // soon replaced, as the routine moves the model itself.
                StrikePose(model.Node, BoardPoses[^1], BragBackgroundOffset);
                StartRoutine(AnimateRunningCharacterForBragCelebration(model.Node));
                break;
        }
    }

    private void StrikePose(Node model, (Vector3 Rotation, Vector3 Offset) pose, Vector3 backgroundOffset) =>
        UpdateCelebrationRotation(
            model,
            pose.Rotation,
            BoardPosition,
            pose.Offset,
            backgroundOffset,
            shouldAnimateStripes: true,
            rotateBackground: false
        );

    private IEnumerator<Wait> AnimateUnlockBackground(Node model)
    {
        // The remainder wraps the poses round: step 3 shows the first again, after 7.5 seconds.
        // The loop ends by itself once the model is destroyed.
        for (var step = 0; model.IsAlive(); step++)
        {
            StrikePose(model, BoardPoses[step % BoardPoses.Length], Vector3.Zero);
            yield return Wait.Seconds(SecondsPerPose);
        }
    }

    // The character bursts in and drops into slow motion, and the background slows with it.
    private IEnumerator<Wait> AnimateRunningCharacterForBragCelebration(Node model)
    {
        // There is no yield in this method, so the run clip starts at the call, and only the tween
        // that it returns is stepped as a routine.
        var control = model.GetInChildren<CharacterAnimationControl>()!;
        control.Play(RUNNING_ANIMATION_NAME);
        return pTween.To(
            DURATION,
            t =>
            {
                celebrationBackgroundHelper.SetParticleAnimationSpeed(
                    MathX.Lerp(PARTICLE_ANIMATION_SPEED_FACTOR_HIGH, PARTICLE_ANIMATION_SPEED_FACTOR_LOW, t)
                );
                // The clip slows with t until t reaches 0.55 and then keeps to the lower bound, so
                // the legs never come to a stop.
                control.Speed(RUNNING_ANIMATION_NAME, MathF.Max(1 - t, RUNNING_SPEED_LOW));
                // The path follows the curve and not t itself, so the approach can be reshaped
                // without touching the slowdown.
                model.LocalPosition = MathX.Lerp(
                    CHAR_FROM_POS,
                    CHAR_TO_POS,
                    celebrationBackgroundHelper.GetBragCelebrationAnimationCurveValue(t)
                );
            }
        );
    }
}
