namespace Railvault.Presentation;

/// <summary>Builds posed figures for lists and popups. Each is a detached node in rig units that the caller places and destroys.</summary>
public sealed class CharacterModelPreviewFactory : Behaviour
{
    private const int HeadLayer = 10;

    /// <summary>By the name of the character's type.</summary>
    public required IReadOnlyDictionary<string, CharacterModelSetup> name2character;

    /// <summary>A figure whose root carries a <see cref="CharacterModelPreview"/>.</summary>
    public required Template characterModelPreviewPrefab;

    /// <summary>By model name and outfit, the meshes that a preview shows.</summary>
    public Func<string, int, IEnumerable<Mesh>> costumeMeshes = (_, _) => [];
    public required Clip defaultEventScreenPose;
    public required Clip defaultEnventScreenIdle;
    public Clip? facebookIdle;
    public Clip? monkeyKingIdle;

    /// <summary>How far a frozen figure and its shadow fade in the name event's popup.</summary>
    public float _nameEventScreenCharacterFadeFactor = 0.6f;
    public float _nameEventScreenShadowFadeFactor = 0.7f;

    public static CharacterModelPreviewFactory Instance => App.Require<CharacterModelPreviewFactory>();

    /// <summary>The character frozen in its own menu pose; null, like every model here, for an unknown name.</summary>
    public Node? GetCharacterModelPreview(string name, int version)
    {
        if (BuildCharacter(name, version) is not var (setup, model))
            return null;
        Pose(model, setup.animationClip, "clip", speed: 0);
        if (setup.headRotationAnimationClip is { } headClip)
            Pose(model, headClip, "headClip", speed: 0, HeadLayer);
        return model;
    }

    /// <summary>
    /// Starts building in the background the meshes of a character's preview, at every level that a list may draw, or only at the
    /// coarsest, which gives a model its bounds.
    /// </summary>
    public void PrepareCharacterModelPreview(string name, int version, bool onlyCoarsest = false)
    {
        if (!name2character.TryGetValue(name, out var setup))
            return;
        foreach (var mesh in costumeMeshes(setup.modelName, version))
        {
            foreach (var detail in onlyCoarsest ? [Detail.Far] : Enum.GetValues<Detail>())
                mesh.Prepare(detail);
        }
    }

    public Node? GetEventScreenModel(string name, int version)
    {
        if (BuildCharacter(name, version) is not var (setup, model))
            return null;
        Pose(
            model,
            setup.eventScreenPose ?? defaultEventScreenPose,
            setup.eventScreenPose is null ? "defaultEventClip" : "eventClip",
            speed: 0
        );
        return model;
    }

    public Node? GetFacebookScreenModel(string name) => Idling(name, facebookIdle, "facebookClip");

    public Node? GetMonkeyKingScreenModel(string name) => Idling(name, monkeyKingIdle, "monkeyKingClip");

    public CharacterScreenController? GetCharacterEventScreenModel(string name, int version)
    {
        if (BuildCharacter(name, version) is not var (setup, model))
            return null;
        var controller = model.Attach(new CharacterScreenController());
        controller.Initialize(
            setup.nameEventScreenIdle ?? defaultEnventScreenIdle,
            _nameEventScreenCharacterFadeFactor,
            _nameEventScreenShadowFadeFactor
        );
        return controller;
    }

    public ModelSetupObject? BuildCharacter(string name, int version)
    {
        if (!name2character.TryGetValue(name, out var setup))
        {
            Log.Error($"could not find preview character model for '{name}'.");
            return null;
        }

        var model = characterModelPreviewPrefab.Build();
        var preview = model.Require<CharacterModelPreview>();
        var outfit = preview.customization.Dress(setup.modelName, version);
        if (outfit is not null && App.Find<UIScreenController>()?.GetCurrentPopupName() == UIScreens.CHARACTER_NAME_EVENT_POPUP)
            preview.customization.AddProp(outfit, preview, isStatic: true);
        return new ModelSetupObject(setup, model);
    }

    protected override void OnCreated() => App.Set(this);

    private static void Pose(Node model, Clip clip, string alias, float speed, int layer = 0)
    {
        var animation = model.Require<CharacterModelPreview>().animation;
        var state = animation.Add(clip, alias);
        (state.Speed, state.Layer, state.Ending) = (speed, layer, ClipEnding.Loop);
        animation.Play(alias);
        animation.Sample();
    }

    private Node? Idling(string name, Clip? idle, string alias)
    {
        var model = BuildCharacter(name, version: 0)?.model;
        if (model is not null && idle is not null)
            Pose(model, idle, alias, speed: 1);
        return model;
    }

    /// <summary>How one character stands in the menus.</summary>
    public sealed record CharacterModelSetup(string modelName, Clip animationClip)
    {
        /// <summary>Laid over the pose.</summary>
        public Clip? headRotationAnimationClip { get; init; }
        public Clip? eventScreenPose { get; init; }
        public Clip? nameEventScreenIdle { get; init; }
    }

    public sealed record ModelSetupObject(CharacterModelSetup setup, Node model);
}
