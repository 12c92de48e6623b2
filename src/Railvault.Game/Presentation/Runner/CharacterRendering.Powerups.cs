/*
 * Shows sneakers, jetpack, turbos and pogo stick by changing the runner's clip table and his gear.
 * TakeOff and ComeDown frame both flights: one writes the flight's clips over the table and shows
 * its mesh, the other hides the mesh and restores the clips for board or foot. The visible mesh is
 * also the record of a flight, which IsFlying and the stop handlers read. A turbo runs as a
 * routine timed by its clip, driving exhaust, flames and camera shake together, and the jetpack's
 * stop ends it.
 */
using Railvault.Run;

namespace Railvault.Presentation;

// Sneakers, the jetpack with its turbos, and the pogo stick. The bare numbers are the seconds of cross-fades.
public sealed partial class CharacterRendering
{
    private const float TurboShake = 20;

    /// <summary>The share of a turbo in which its flames grow, and that in which they die.</summary>
    private const float FlameRamp = 0.2f;
    private const float TopGearFlameWidth = 2.5f;

    /// <summary>How far the exhaust is drawn out, from 0 to 1, as the runner shoots ahead.</summary>
    public required Curve jetpackParticleOffsetCurve;

    private Routine? turbo;

    private bool IsFlying => characterModel.meshJetpack.ActiveSelf || characterModel.meshPogostick.ActiveSelf;

    private void ListenToPowerups()
    {
        var (sneakers, jetpack, pogostick) = (SuperSneakers.Instance, Jetpack.Instance, PogoStick.Instance);
        sneakers.OnSwitchToSuperSneakers += ChangeShoes;
        sneakers.SuperSneakerOnStop += ChangeShoes;
        jetpack.OnStart += _ => OnSwitchToJetpack();
        jetpack.OnStop += JetpackOnStop;
        jetpack.OnFlyAheadUpdate += JetpackOnFlyAheadUpdate;
        pogostick.OnStart += PogostickOnStart;
        pogostick.OnHangtime += PogostickOnHangtime;
        pogostick.OnStop += PogostickOnStop;
        game.OnTurboHeadstartInput += HandleOnTurboHeadstart;
        game.IsInGame.OnChange += IsInGame_OnChange;
        Boosts.shared.OnScoreBoostActivated += characterRenderingEffects.PlayScoreboostFX;
    }

    private void IsInGame_OnChange(bool isInGame)
    {
        if (isInGame)
            return;
        // Both may be called without a flight, as each returns when its gear is hidden.
        JetpackOnStop();
        PogostickOnStop();
    }

    private void ChangeShoes()
    {
        // The change is not lost: OnSwitchToRunning looks at the sneakers again when the ride or
        // flight ends.
        if (currentHoverboard is not null || IsFlying)
            return;
        OnSwitchToRunning();
        // In a roll the clip plays on, and only the run after it is drawn anew from the changed
        // table.
        if (roll is null)
            OnRun();
        else
            QueueRunAfterMove();
    }

    private void OnSwitchToJetpack()
    {
        characterRenderingEffects.SetRightAndLeftParticlesActive(true);
        TakeOff(jetpackAnimations, characterModel.meshJetpack);
    }

    private void JetpackOnStop()
    {
        if (!characterModel.meshJetpack.ActiveSelf)
            return;
        // Must precede hiding the flames, because the turbo's next step would show them again.
        turbo?.Stop();
        ShowThrusters(false);
        characterRenderingEffects.SetRightAndLeftParticlesActive(false);
        characterRenderingEffects.StretchExhaust(0);
        ComeDown(characterModel.meshJetpack);
    }

    private void JetpackOnFlyAheadUpdate(float progress) =>
        characterRenderingEffects.StretchExhaust(MathX.Clamp01(jetpackParticleOffsetCurve.Evaluate(progress)));

    private void HandleOnTurboHeadstart(int level)
    {
        CharacterCamera.Instance.PulseForTurbo();
        // Other levels get the camera's pulse alone, having no clip here.
        if (level is not (1 or 2))
            return;
        if (level == 2)
            character.TurboHeadstartParticleSystem.Play();

        var boost = characterAnimation[animations.Pick(level == 1 ? MoveKind.TurboHeadstart1 : MoveKind.TurboHeadstart2)];
        characterAnimation.CrossFade(boost.Name, 0.1f);
        characterAnimation.CrossFadeQueued(PickRun(), 0.2f);
        turbo?.Stop();
        turbo = StartRoutine(pTween.To(boost.Length, t => BurnTurbo(t, level)));
    }

    private void BurnTurbo(float t, int level)
    {
        JetpackOnFlyAheadUpdate(t);
        CharacterCamera.Instance.Shake(t < 1 ? TurboShake : 0);
        // Grows over the first fifth, shrinks over the last, with a slight swell on top: t = 0.1
        // gives 0.5 + 0.04 = 0.54, and t = 0.5 gives 1 + 0.17 = 1.17.
        var size = MathF.Min(1, MathF.Min(t, 1 - t) / FlameRamp) + 0.2f * MathF.Sin(2 * t);
        foreach (var thruster in characterModel.jetpackThrusters)
            thruster.Scaled(level == 2 ? TopGearFlameWidth * size : size, size, size);
        // The step at t = 1 puts out the flames, just as it sets the shake to 0 above.
        ShowThrusters(t < 1);
    }

    private void ShowThrusters(bool shown)
    {
        foreach (var thruster in characterModel.jetpackThrusters)
            thruster.SetActive(shown);
    }

    private void PogostickOnStart()
    {
        characterRenderingEffects.SetPogostickParticlesActive(true);
        TakeOff(pogostickClips, characterModel.meshPogostick);
    }

    private void PogostickOnHangtime()
    {
        // The stick's mesh stays visible, so this still counts as flying until PogostickOnStop.
        CrossFade(MoveKind.Hangtime, 0.2f);
        characterRenderingEffects.SetPogostickParticlesActive(false);
    }

    private void PogostickOnStop()
    {
        if (!characterModel.meshPogostick.ActiveSelf)
            return;
        characterRenderingEffects.SetPogostickParticlesActive(false);
        ComeDown(characterModel.meshPogostick);
    }

    private void TakeOff(ClipSet clips, Node gear)
    {
        ResetTeleportFx();
        // Comes before PickRun, which draws the flight's clip from this table.
        animations.Use(clips);
        gear.SetActive(true);
        characterModel.shadow.SetActive(false);
        characterAnimation.CrossFade(PickRun(speed: 1));
    }

    private void ComeDown(Node gear)
    {
        // Hidden first, since IsFlying reads the mesh and would otherwise still count this flight.
        gear.SetActive(false);

        // One flight may have taken over from another.
        if (IsFlying)
            return;
        if (hoverboard.isActive && currentHoverboard.IsAlive())
        {
            // Mounts the same board again, which restores its clips over the flight's; passing the
            // same node keeps it from being destroyed.
            OnSwitchToHoverboard(currentHoverboard, currentBoardAbilities);
            return;
        }
        OnSwitchToRunning();
        // Draws from the table just refilled, and does nothing if he is rolling or dead.
        OnHangtime();
    }
}
