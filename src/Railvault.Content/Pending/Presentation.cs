// PENDING: present (delete this file: blank stand-ins that let the run scene start)
using Move = Railvault.Presentation.Move;

namespace Railvault.Content.Presentation
{
    public static class RunnerPresentation
    {
        internal static Clip Blank(string name, int frames = 10, ClipEnding ending = ClipEnding.Stop) =>
            new ClipBuilder(name, frames, ending).Build();

        internal static ClipPlayer Player(Node parent, params string[] names) =>
            Child(parent).Attach(new ClipPlayer([.. names.Select(name => Blank(name))]));

        internal static Node Child(Node parent, string name = "")
        {
            var node = new Node(name);
            parent.Add(node);
            return node;
        }

        internal static ParticleEmitter Emitter() => new Node().Attach(new ParticleEmitter { Style = new(), PlaysOnEnable = false });

        public static CharacterPickupParticles AddTo(Node runner)
        {
            var clips = new ClipSet();
            foreach (var move in Enum.GetValues<Move>())
                clips[move] =
                [
                    Blank(
                        move == Move.HitMoving ? "death_movingTrain" : $"{move}",
                        15,
                        move == Move.Run ? ClipEnding.Loop : ClipEnding.Stop
                    ),
                ];
            runner.With(
                App.Set(
                    new CharacterRendering
                    {
                        characterModelPrefab = new("model", Model),
                        characterRenderingEffectsPrefab = new("effects", Effects),
                        commonAnimations = clips,
                        defaultAnimations = clips,
                        SuperSneaksAnimations = clips,
                        jetpackAnimations = clips,
                        pogostickClips = clips,
                        jetpackParticleOffsetCurve = new(),
                        teleboardFXMaterial = new(),
                        teleboardWarp = Player(runner, TeleboardWarp.ClipName).Node.Attach(new TeleboardWarp()),
                    }
                )
            );
            var flash = new CharacterPickupParticles.EffectDetails
            {
                target = Child(runner).Attach(new Billboard { Enabled = false }),
                scaleCurve = new(),
            };
            return runner.Attach(
                new CharacterPickupParticles
                {
                    CoinEFX = Child(runner),
                    CoinPickup = new(),
                    PowerUpPickup = new(),
                    coinEffect = flash,
                    powerupEffect = flash,
                    compressCurve = new(),
                }
            );
        }

        private static Node Model()
        {
            var root = new Node();
            var player = Player(
                root,
                "caught",
                "caught2",
                "stumble",
                "stumbleCornerLeft",
                "stumbleCornerRight",
                "stumbleFall",
                "hold_magnet"
            );
            player.Add(Blank("introRun", 50));
            Child(root).At(0, 6).With(new Billboard { Sprite = EffectSprites.Disc, Size = new(6, 12) });
            Node Off() => Child(root, "prop").SetActive(false);
            return root.With(
                new CharacterModel
                {
                    characterAnimation = player,
                    material = new(),
                    characterCustomization = root.Attach(
                        new CharacterCustomization
                        {
                            customSetLookupTable = Characters
                                .characterData.Values.Select(row => row.modelName)
                                .Distinct()
                                .ToDictionary(name => name, _ => ImmutableArray.Create(new CharacterCustomization.CustomSets(null))),
                            dress = (_, _) => { },
                        }
                    ),
                    idleAnimations = root.Attach(
                        new AvatarAnimations
                        {
                            Target = player,
                            Breath = Blank("breath"),
                            Idles = [],
                            IdlesPopup = [],
                            SpecialIdlesPopup = [],
                        }
                    ),
                    eyeAnimation = root.Attach(
                        new AvatarEyeAnimation
                        {
                            closedEyes = Off(),
                            headboneTransform = Off(),
                            shiftEyes = (_, _) => { },
                        }
                    ),
                    meshSuperSneaker = Off(),
                    doubleJumpers = Off(),
                    meshCoinMagnet = Off(),
                    meshJetpack = Off(),
                    meshPogostick = Off(),
                    meshSprayCan = Off(),
                    Headdress = Off(),
                    meshHoverboard = Off(),
                    sprayCanModel = Off(),
                    shadow = Off(),
                    meshBlobShadow = Off(),
                    spineTransform = Off(),
                    shoulderTransform = Off(),
                    leftFoot = Off(),
                    rightFoot = Off(),
                    headJoint = Off(),
                    rightHand = Off(),
                    leftHand = Off(),
                    hip = Off(),
                    jetpackCloudPositionL = Off(),
                    jetpackCloudPositionR = Off(),
                    pogostickCloudPosition = Off(),
                    jetpackThrusters = [],
                    Game2DPlayer = Off(),
                    Game2DPlayer_1 = Off(),
                }
            );
        }

        private static Node Effects()
        {
            var root = new Node();
            ParticleFollow Cloud() => Child(root).Attach(new ParticleFollow());
            return root.With(
                new CharacterRenderingEffects
                {
                    jetpackParticleCloudL = Cloud(),
                    jetpackParticleCloudR = Cloud(),
                    pogostickParticleCloud = Cloud(),
                    leftJumpThruster = Player(root, "POOF"),
                    rightJumpThruster = Player(root, "POOF"),
                    _scoreBoostAnimation = Player(root, "ScoreBoosterFirst", "ScoreBooster"),
                    _scoreBoostParticle = Emitter(),
                    _snow = Emitter(),
                    _snowLow = Emitter(),
                    _stars = new(),
                }
            );
        }
    }
}
