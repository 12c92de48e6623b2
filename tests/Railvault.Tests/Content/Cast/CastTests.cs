/*
 * Checks the cast against the game's catalog, then its outfits as meshes and its clips as poses.
 * The pose tests go through Posed, which puts a new runner with a clip player into the scene, and
 * Sample, which sets the clip to a frame and applies it at once. Bone positions are then compared
 * with the measures of the rig. The scene belongs to the running app, so each of those tests makes
 * its TestApp before it poses anything.
 */
using Railvault.Catalog;
using Railvault.Content.Cast;
using Railvault.Content.Clips;
using Railvault.Tests.Support;

namespace Railvault.Tests.Content;

public class CastTests
{
    private static IEnumerable<(string Name, int Outfit)> Outfits =>
        Wardrobe.Names.SelectMany(name => Enumerable.Range(0, Wardrobe.OutfitCount(name)).Select(outfit => (name, outfit)));

    [Fact]
    public void The_wardrobe_has_exactly_the_characters_and_outfits_of_the_catalog()
    {
        using var game = new TestGame();
        // A character has one outfit of its own and one more for each custom theme: two themes
        // make three outfits, and a missing list counts as none.
        var catalog = Characters.characterData.Select(row =>
            (row.Value.modelName, 1 + (CharacterThemes.TryGetCustomThemesForChar(row.Key)?.Count ?? 0))
        );
        // Both sides are sorted because only their content matters; a character missing or listed
        // twice on one side still fails.
        Assert.Equal(catalog.Order(), Wardrobe.Names.Select(name => (name, Wardrobe.OutfitCount(name))).Order());
        Assert.Empty(Wardrobe.Names.SelectMany(name => Wardrobe.IdlesOf(name).Add(Wardrobe.PoseOf(name))).Except(CastClips.Names));
    }

    [Fact]
    public void Every_outfit_is_sound_within_budget_and_a_shape_of_its_own()
    {
        using var app = new TestApp();
        // One figure is dressed again for every outfit, so each mesh is also reached by changing
        // from the one before.
        var figure = Figure.Runner();
        var shapes = new HashSet<(int, Bounds)>();
        foreach (var (name, outfit) in Outfits)
        {
            figure.Dress(name, outfit);
            var body = MeshOf(figure).GetGeometry(Detail.Low);
            // A NaN or an infinity in any component of the position or the normal carries through
            // the sum into the length, so one test covers all six numbers.
            Assert.True(
                body.Vertices.ToArray().All(vertex => float.IsFinite((vertex.Position + vertex.Normal).Length())),
                $"{name} {outfit} has a broken vertex"
            );
            Assert.True(body.TriangleCount < 7500, $"{name} {outfit} has {body.TriangleCount} triangles");
            // Add returns false for a pair already in the set, so two outfits with the same
            // triangle count and the same bounds fail, whatever their colours.
            Assert.True(shapes.Add((body.TriangleCount, body.Bounds)), $"{name} {outfit} only repaints another");
        }
    }

    [Fact]
    public void Dressing_refits_a_moving_figure_and_forgives_bad_choices()
    {
        using var app = new TestApp();
        var figure = Posed("roll", frame: 6);
        figure.Dress("king", 0);
        var king = MeshOf(figure);

        // An outfit number of 9 is accepted and an unknown name is refused, and after both calls
        // the figure must still wear the very mesh object of outfit 0.
        Assert.True(figure.Dress("king", 9));
        Assert.False(figure.Dress("nobody", 0));
        Assert.Same(king, MeshOf(figure));

        // The king's short legs still stand on the ground, though he was dressed upside down.
        Sample(figure, "breath", frame: 0);
        Assert.Equal(Rig.AnkleHeight, figure[Bone.FootL].Position.Y, 0.05f);
    }

    [Theory]
    [InlineData("run", 1, Bone.FootL), InlineData("run", 6, Bone.FootR), InlineData("run3", 6, Bone.FootR)]
    [InlineData("run4_long", 106, Bone.FootR), InlineData("superRun", 1, Bone.FootR), InlineData("superRun", 10, Bone.FootL)]
    public void A_foot_is_planted_and_pushing_back_when_its_step_sounds(string clip, int frame, Bone foot)
    {
        using var app = new TestApp();
        var landing = Posed(clip, frame)[foot].Position;
        var planted = Posed(clip, frame + 1)[foot].Position;
        // At the frame of the sound the ankle may still be 0.45 above its standing height; one
        // frame later only 0.2 is left, and the foot must have moved towards lower Z, which is
        // backwards.
        Assert.InRange(landing.Y, Rig.AnkleHeight, Rig.AnkleHeight + 0.45f);
        Assert.InRange(planted.Y, Rig.AnkleHeight, Rig.AnkleHeight + 0.2f);
        Assert.True(planted.Z < landing.Z);
    }

    [Theory]
    [InlineData("roll"), InlineData("slide_roll2"), InlineData("h_roll")]
    public void A_roll_keeps_the_head_under_a_barrier_for_most_of_its_length(string clip)
    {
        using var app = new TestApp();
        Assert.Equal(0.6f, CastClips.Get(clip).Length, 0.001f);
        // The frames are counted against the length checked above: in a clip of another length, 3
        // to 11 would cover another share of the roll. The height is scaled from the rig's units
        // to the world's before it is compared.
        for (int frame = 3; frame <= 11; frame++)
            Assert.InRange(Posed(clip, frame)[Bone.Gaze].Position.Y * Rig.WorldScale, 0.5f, 7);
    }

    [Fact]
    public void Every_loop_ends_where_it_starts()
    {
        using var app = new TestApp();
        foreach (var clip in CastClips.Names.Select(CastClips.Get).Where(clip => clip.Ending == ClipEnding.Loop))
        {
            // The end is taken a thousandth of a frame early, because at the full length a loop
            // may already be back at its start and the pose would be compared with itself. Each
            // call poses a figure of its own, so both poses can be read together.
            var (start, end) = (Posed(clip.Name, 0), Posed(clip.Name, clip.Length * clip.FrameRate - 0.001f));
            Assert.True(Rig.Bones.All(bone => Vector3.Distance(start[bone].Position, end[bone].Position) < 0.02f), clip.Name);
        }
    }

    [Theory]
    [InlineData("run", false, Expression.Usual), InlineData("breath", true, Expression.Blinking)]
    [InlineData("death_bounce", false, Expression.Dizzy), InlineData("caught", true, Expression.Sheepish)]
    public void The_face_goes_with_the_clip_and_only_the_usual_one_blinks(string clip, bool isBlinking, Expression expected)
    {
        using var app = new TestApp();
        var figure = Posed(clip, frame: 0);
        // Closed eyes turn only the usual face into a blinking one: "caught" keeps its sheepish
        // look with them. The expression is read after a step, which lets the figure take up the
        // change.
        figure.ClosedEyes.SetActive(isBlinking);
        app.Step();
        Assert.Equal(expected, figure.Expression);
    }

    private static Mesh MeshOf(Figure figure) => figure.Body.Require<SkinnedRenderer>().Mesh!;

    private static Figure Posed(string clip, float frame)
    {
        var figure = Figure.Runner();
        App.Scene.Add(figure.Root.With(new ClipPlayer()));
        Sample(figure, clip, frame);
        return figure;
    }

    /// <summary>
    /// Needs a ClipPlayer on the figure's root, as Posed adds it. The frame becomes a time by the
    /// clip's own rate, so frame 6 at 30 frames a second would be 0.2 seconds, and fractions of a
    /// frame work too.
    /// </summary>
    private static void Sample(Figure figure, string clip, float frame)
    {
        var player = figure.Root.Require<ClipPlayer>();
        var state = player.Add(CastClips.Get(clip));
        player.Play(clip);
        state.Time = frame / state.Clip.FrameRate;
        player.Sample();
    }
}
