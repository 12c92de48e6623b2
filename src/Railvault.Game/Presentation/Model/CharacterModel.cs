using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Everything that is seen of a character, in the run or in a menu: the dressed figure, what it wears and its board.</summary>
public sealed partial class CharacterModel : RunnerModel, ICharacterModel
{
    /// <summary>How far the overlay colour covers the figure at its brightest.</summary>
    private const float OverlayStrength = 0.6f;
    private const string HeaddressPreference = "Headdress";
    private const string PainterName = "zoviv";

    public required CharacterCustomization characterCustomization;
    public required AvatarAnimations idleAnimations;
    public required AvatarEyeAnimation eyeAnimation;
    public TopRunIdleAnimation? topRunIdleAnimation;

    /// <summary>The can of the menu stage, with its paint.</summary>
    public required Node sprayCanModel;

    public required Node spineTransform;
    public required Node leftFoot;
    public required Node rightFoot;
    public required Node headJoint;
    public required Node rightHand;
    public required Node leftHand;
    public required Node hip;
    public required Node jetpackCloudPositionL;
    public required Node jetpackCloudPositionR;
    public required Node pogostickCloudPosition;
    public required ImmutableArray<Node> jetpackThrusters;

    /// <summary>The flat runner of the 2D mode, and the one that takes its place in the second start mode.</summary>
    public required Node Game2DPlayer;
    public required Node Game2DPlayer_1;

    /// <summary>Blinks a second.</summary>
    public float blinkFrequency = 1.5f;

    private Routine? blinking;

    private sealed class Shared
    {
        public bool drawsFlat;
    }

    /// <summary>The runner's own model; null outside the run scene.</summary>
    public static CharacterModel? Instance => App.Find<CharacterModel>();

    public Node BoneRightHand => rightHand;
    public Node BoneLeftHand => leftHand;
    public Node BoneHead => headJoint;
    public Node BoneHoverboard => meshHoverboard.Parent!;

    public IEnumerable<string> ModelNames => characterCustomization.ModelNames;

    /// <summary>Light added to the figure; black is none.</summary>
    public Color OverlayColor
    {
        get;
        set
        {
            field = value;
            material.Overlay = value.WithAlpha(OverlayStrength * MathF.Max(value.R, MathF.Max(value.G, value.B)));
        }
    } = Color.Black;

    public ClipPlayer GetAnimation() => characterAnimation;

    public override void ChangeCharacterModel(string name, int customizedVersion, bool useSpecialAsset)
    {
        StopIdleAnimations();
        if (characterCustomization.Customize(name, customizedVersion, this, useSpecialAsset))
            ModelName = name;
        else
            Log.Warning($"Could not find character by the name:- {name}");
    }

    public void HideAllPowerups()
    {
        foreach (var worn in (ReadOnlySpan<Node>)[meshHoverboard, meshJetpack, meshSuperSneaker, meshCoinMagnet, sprayCanModel])
            worn.SetActive(false);
        meshSprayCan.SetActive(ModelName == PainterName);
        foreach (var paint in sprayCanModel.GetAllInChildren<ParticleEmitter>())
            paint.Emitting = false;
    }

    public void StartBlink()
    {
        blinking?.Stop();
        blinking = StartRoutine(Blink());
    }

    public void StopBlink()
    {
        blinking?.Stop();
        ResetBlink();
    }

    public void ResetBlink() => OverlayColor = Color.Black;

    public void StartIdleAnimations(UIModelController.ModelScreen modelScreen)
    {
        idleAnimations.StartIdleAnimations();
        StartEyeAnimations(modelScreen);
    }

    public void StartIdlePopupAnimations()
    {
        idleAnimations.StartIdlePopupAnimations();
        StartEyeAnimations(UIModelController.ModelScreen.Popup);
    }

    public void StartUnlockAnimations(UIModelController.ModelScreen modelScreen)
    {
        idleAnimations.StartSpecialIdleAnimations();
        StartEyeAnimations(modelScreen);
    }

    public void StopIdleAnimations()
    {
        idleAnimations.StopIdleAnimations();
        StopEyeAnimations();
    }

    public void PauseIdleAnimations() => idleAnimations.PauseIdleAnimations();

    public void ResumeIdleAnimations() => idleAnimations.ResumeIdleAnimations();

    public void StartEyeAnimations(UIModelController.ModelScreen modelScreen) => eyeAnimation.AnimateEyes(modelScreen);

    public void StopEyeAnimations() => eyeAnimation.StopAnimatingEyes();

    protected override void OnCreated()
    {
        if (StartModes.Current == StartMode.Zuv)
            (Game2DPlayer, Game2DPlayer_1) = (Game2DPlayer_1, Game2DPlayer);
        Game2DPlayer_1.SetActive(false);
        Headdress.SetActive(App.Preferences.GetInt(HeaddressPreference) == 1);
        sprayCanModel.SetActive(false);
        ShowRenderMode();

        // A menu may have dressed the model before showing it.
        if (ModelName.Length == 0)
            DressAsCurrentCharacter();
    }

    protected override void Update() => ShowRenderMode();

    internal void DressAsCurrentCharacter()
    {
        var player = PlayerInfo.Instance;
        ChangeCharacterModel(Characters.characterData[player.currentCharacter].modelName, player.currentThemeIndex, useSpecialAsset: false);
    }

    /// <summary>Whether runners are drawn flat just now. The main menu's choice of looks sets it.</summary>
    public static bool DrawsFlat
    {
        get => App.Get<Shared>().drawsFlat;
        set => App.Get<Shared>().drawsFlat = value;
    }

    private void ShowRenderMode()
    {
        var isFlat = DrawsFlat;
        Game2DPlayer.ActiveSelf = isFlat;
        material.Fade = isFlat ? 1 : 0;
        // The flat runner is drawn without the round one's props.
        if (isFlat)
            sprayCanModel.ActiveSelf = meshSprayCan.ActiveSelf = false;
    }

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            OverlayColor = Time.Now * blinkFrequency % 1 < 0.5 ? Color.Clear : Color.White;
            yield return Wait.Frame;
        }
    }
}
