/*
 * Walks through the character and board catalogs and the clips of a run, and builds or looks up
 * what they name, so that a missing model, outfit or bone fails here. The catalog tests show the
 * rows one by one in a single running game and compare them with the outfits, abilities and meshes
 * found. AssertBonesExist does the bone check for boards, runner and guard.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using Railvault.Tests.Support;
using static Railvault.Run.Hoverboard;

namespace Railvault.Tests.Presentation;

/// <summary>Every model, clip and bone that the catalogs and the code ask for by name is there.</summary>
public sealed class ContentNamesTests
{
    [Fact]
    public void Every_character_has_a_model_for_each_of_its_outfits()
    {
        using var game = new TestGame();
        var model = UIModelController
            .Instance.ShowCharacterInCelebration(default, 0, UIModelController.ModelScreen.Character)!
            .Require<CharacterModel>();
        foreach (var (type, row) in Characters.characterData)
        {
            var outfits = model.characterCustomization.customSetLookupTable[row.modelName];
            // The default outfit comes first, then one for each theme: two themes need three
            // outfits, and a character without themes needs one.
            Assert.Equal(1 + (CharacterThemes.TryGetCustomThemesForChar(type)?.Count ?? 0), outfits.Length);
            foreach (var (index, outfit) in outfits.Index())
            {
                UIModelController.Instance.ShowMenuModel(type, index);
                // An outfit without a special asset skips this. Otherwise the asset is set up on
                // the model that has just been dressed in that outfit.
                outfit.specialAsset?.Build().Require<CharacterCustomizationAsset>().Initialize(model, isStatic: false);
                game.Step();
                Assert.Equal(row.modelName, model.ModelName);
                Assert.NotNull(CharacterModelPreviewFactory.Instance.GetCharacterModelPreview($"{type}", index));
            }
        }
    }

    [Fact]
    public void Every_board_has_a_model_of_its_own_and_the_abilities_that_the_catalog_promises()
    {
        using var game = new TestGame();
        HashSet<Mesh> meshes = [];
        foreach (var (type, row) in Hoverboards.boardData)
        {
            var sets = Hoverboard.Instance.GetActiveCustomSets(type);
            var themes = HoverboardThemes.hoverboardCustomThemes.TryGetValue(type, out var found) ? found.Select(theme => theme.power) : [];
            // Set 0 is the plain board, so the themes are matched in order from set 1 on. The
            // plain board has an ability exactly when its catalog row has a description.
            Assert.Equal(themes, sets.Skip(1).Select(set => set.ability));
            Assert.Equal(row.description != StringID.NULL, sets[0].ability != BoardAbility.None);

            var board = HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(row.boardModelName, type)!;
            var mesh = board.GetInChildren<MeshRenderer>()!.Mesh!;
            // Add returns false for a mesh seen before, so two boards sharing one fail.
            Assert.True(meshes.Add(mesh));
            Assert.InRange(mesh.GetGeometry(Detail.Low).TriangleCount, 200, 1500);
            // A NaN or infinite coordinate makes the sum of the lengths non-finite too, so one
            // test covers all six numbers.
            Assert.All(
                mesh.GetGeometry(Detail.High).Vertices.ToArray(),
                vertex => Assert.True(float.IsFinite(vertex.Position.Length() + vertex.Normal.Length()))
            );

            App.Scene.Add(board);
            foreach (var part in sets.SelectMany(set => new[] { set.modelPrefab, set.VanityFxPrefab, set.VanityMenuFxPrefab }))
                part?.Instantiate(board);
            game.Step();
            AssertBonesExist(board);
            board.Destroy();
        }
    }

    [Fact]
    public void Every_clip_of_the_run_finds_its_bones_and_every_sound_its_frame()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Press(Key.Space);
        AssertBonesExist(Character.Instance.Node);
        AssertBonesExist(FollowingGuard.Instance.Node);

        var sounds = Character.Instance.Node.GetInChildren<RunnerAnimPlayer>()!;
        Assert.All(
            sounds.AudioClips,
            row =>
            {
                // A one-second clip at 30 frames per second allows key frames 0 to 30; the 0.01
                // absorbs rounding.
                var clip = sounds.TargetAnimation[row.clip].Clip;
                Assert.InRange(row.KeyFrame, 0, clip.Length * clip.FrameRate + 0.01f);
            }
        );
    }

    /// <summary>
    /// Looks for a bone below the node of the player that uses it, so a bone elsewhere under the
    /// root does not count. Tracks with an empty bone name are left out. The failure lists the
    /// missing bones with their clips.
    /// </summary>
    internal static void AssertBonesExist(Node root)
    {
        var missing =
            from player in root.GetAllInChildren<ClipPlayer>()
            from state in player.States
            from track in state.Clip.Tracks
            where track.Bone.Length > 0 && player.Node.FindDeep(track.Bone) is null
            select $"{state.Name}: {track.Bone}";
        Assert.Empty(missing);
    }
}
