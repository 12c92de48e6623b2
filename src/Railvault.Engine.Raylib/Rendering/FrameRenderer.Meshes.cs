using System.Diagnostics;
using SkiaSharp;

namespace Railvault.Engine.Raylib;

internal sealed unsafe partial class FrameRenderer
{
    private const float FullFog = 0.85f;

    /// <summary>Water comes round to where it was after this many seconds.</summary>
    private const double WaterPeriod = 30;

    /// <summary>Points towards the lamp of the menus: above, to the left and in front.</summary>
    private static readonly Vector3 StudioLight = Vector3.Normalize(new Vector3(-0.42f, 0.62f, -0.72f));

    private const int RehearsalPixels = 4;
    private const float RehearsedOutline = 0.1f;
    private const float RehearsedFade = 0.5f;

    /// <summary>Of each frame, for rehearsing; at least one way is drawn.</summary>
    private const double RehearsalMilliseconds = 8;

    /// <summary>Both windings, so that culling never spares it.</summary>
    private static readonly Mesh Rehearsed = new(
        "rehearsal",
        _ => new Geometry(
            [
                new(new(-1, -1, 1), -Vector3.UnitZ, Color.White),
                new(new(1, -1, 1), -Vector3.UnitZ, Color.White),
                new(new(0, 1, 1), -Vector3.UnitZ, Color.White),
            ],
            [0, 1, 2, 0, 2, 1]
        )
    );

    /// <summary>
    /// Like the pictures that meshes wear: mipmapped, one of sides that are no powers of two and one of sides that are, which some
    /// drivers tell apart both in drawing and in making the smaller levels. A software driver takes a sixth of a second for each the
    /// first time, and a board's banner or a sign in the yard would otherwise pay it in the front screen's first frame.
    /// </summary>
    private static readonly ImmutableArray<Texture> RehearsedTextures =
    [
        new("rehearsal", 6, 3) { Mipmapped = true },
        new("rehearsal in powers of two", 4, 2) { Mipmapped = true },
    ];

    private static readonly View RehearsalView = new(
        Vector3.Zero,
        Quaternion.Identity,
        -Vector2.One,
        Vector2.One,
        0.5f,
        2,
        orthographic: true
    );

    private readonly Dictionary<Variant, ShaderProgram> meshPrograms = [];

    /// <summary>Each draws one way into the framebuffer that it is given.</summary>
    private readonly Queue<Action<uint>> unrehearsed = [];
    private RenderTarget? rehearsalTarget;
    private bool hasQueuedRehearsals;

    /// <summary>The switches of the mesh shader.</summary>
    [Flags]
    private enum Variant
    {
        None = 0,
        Skinned = 1,
        Textured = 2,
        Shadowed = 4,
        Outline = 8,
        Depth = 16,
    }

    /// <summary>
    /// Compiles every shader that this quality needs, which would otherwise stall the frame that first uses it, and queues the ways of
    /// drawing a mesh for rehearsal in the frames to come.
    /// </summary>
    public void WarmUp(Quality quality)
    {
        Variant[] low = [Variant.None, Variant.Textured, Variant.Outline];
        Variant[] high = [.. low, Variant.Shadowed, Variant.Shadowed | Variant.Textured, Variant.Depth];
        foreach (var variant in quality == Quality.High ? high : low)
        {
            Compiled(variant);
            Compiled(variant | Variant.Skinned);
        }
        QueueRehearsals();
    }

    // A driver may prepare its program anew for each target and each set of switches that a mesh is first drawn with, which can stall
    // a screen's first frame for a tenth of a second. A small triangle drawn each way, a few each frame, pays for that ahead of need.
    private void QueueRehearsals()
    {
        if (hasQueuedRehearsals)
            return;
        hasQueuedRehearsals = true;
        Rehearsed.GetGeometry(Detail.Low);
        rehearsalTarget = new RenderTarget(gl, new SKSizeI(RehearsalPixels, RehearsalPixels), samples: 0);
        var solid = MaterialState.Plain with { Outline = RehearsedOutline };
        MaterialState[] figures = [solid, solid with { Fade = RehearsedFade }];
        MaterialState[] things =
        [
            .. figures,
            MaterialState.Plain with
            {
                Blend = Blend.Transparent,
            },
            .. RehearsedTextures.SelectMany(texture =>
                (MaterialState[])[solid with { Texture = texture }, solid with { Texture = texture, Fade = RehearsedFade }]
            ),
        ];
        // One instance, whose transform is streamed before each rehearsal; a figure without bones is folded into a point, which is
        // enough for the driver.
        foreach (var look in things)
            QueueRehearsal(new DrawCommand(CommandKind.Instances, Rehearsed, Detail.Low, look, 0, 1));
        foreach (var look in figures)
            QueueRehearsal(new DrawCommand(CommandKind.Skinned, Rehearsed, Detail.Low, look, 0, 0));
        // The programs that cover a whole pass are first drawn in the front screen's first frame, behind the yard: the sky into a target
        // of the smoothed passes' kind, and the finishes over the window's picture, the smoothing reading such a target, as does the
        // showing of a kept world.
        unrehearsed.Enqueue(_ => RehearseSky());
        foreach (var finish in (ShaderProgram[])[smoothingProgram, vignetteProgram])
            unrehearsed.Enqueue(framebuffer => RehearseFinish(finish, framebuffer));
        unrehearsed.Enqueue(framebuffer =>
        {
            AimAtRehearsal(framebuffer);
            Show(rehearsalTarget!, 0, 0);
            Rlgl.DisableTexture();
        });
    }

    private void QueueRehearsal(DrawCommand command) =>
        unrehearsed.Enqueue(framebuffer =>
        {
            foreach (var target in (ReadOnlySpan<uint>)[framebuffer, rehearsalTarget!.Id])
            {
                AimAtRehearsal(target);
                ClearDepth();
                DrawMesh(RehearsalPass, command);
            }
        });

    private void RehearseSky()
    {
        AimAtRehearsal(rehearsalTarget!.Id);
        DrawSky(RehearsalView);
    }

    private void RehearseFinish(ShaderProgram finish, uint framebuffer)
    {
        AimAtRehearsal(framebuffer);
        Rlgl.EnableTexture(rehearsalTarget!.Texture);
        DrawFinish(finish, RehearsalPass);
        Rlgl.DisableTexture();
    }

    private static void AimAtRehearsal(uint framebuffer)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, RehearsalPixels, RehearsalPixels);
    }

    private DrawPass RehearsalPass => new(PassKind.Models, list.Screen) { View = RehearsalView };

    // Comes before the list's own transforms are streamed. It draws into the window's picture before that is cleared, and into a target
    // of the kind that smoothed passes draw into.
    private void RehearseSome(uint framebuffer)
    {
        if (rehearsalTarget is null)
            return;
        var started = Stopwatch.GetTimestamp();
        gl.Stream(instanceBuffer, (ReadOnlySpan<Matrix4x4>)[Matrix4x4.Identity]);
        passNumber++;
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < RehearsalMilliseconds && unrehearsed.TryDequeue(out var rehearse))
            rehearse(framebuffer);
        if (unrehearsed.Count == 0)
        {
            rehearsalTarget.Dispose();
            rehearsalTarget = null;
        }
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableFramebuffer(framebuffer);
        Statistics = default;
    }

    private void DrawMesh(in DrawPass pass, in DrawCommand command)
    {
        var geometry = GeometryOf(command);
        if (geometry.TriangleCount == 0)
            return;

        var uploaded = meshes.Get(geometry);
        Rlgl.EnableVertexArray(uploaded.Array);
        if (!uploaded.HasUv)
            GpuMeshes.SetMissingUv();
        if (command.Kind == CommandKind.Instances)
            GpuMeshes.BindInstances(instanceBuffer, command.First);
        SetDrawingState(command);
        if (pass.Kind == PassKind.Shadow)
        {
            Submit(pass, command, geometry, Variant.Depth);
            return;
        }

        var material = command.Material;
        var variant = (pass.IsShadowed ? Variant.Shadowed : 0) | (material.Texture is null ? 0 : Variant.Textured);
        if (material.Texture is not null)
            textures.Bind(material.Texture);
        if (material is { Blend: Blend.Opaque, Fade: > 0 })
            LayDepthOnly(pass, command, geometry, variant);
        Submit(pass, command, geometry, variant);
        if (material is { Outline: > 0, Blend: Blend.Opaque })
            DrawOutline(pass, command, geometry);
    }

    // A fading solid is blended only where it is nearest, so that its inside stays hidden.
    private void LayDepthOnly(in DrawPass pass, in DrawCommand command, Geometry geometry, Variant variant)
    {
        Rlgl.ColorMask(false, false, false, false);
        Submit(pass, command, geometry, variant);
        Rlgl.ColorMask(true, true, true, true);
    }

    // The back faces of a swollen copy show only round the edge.
    private void DrawOutline(in DrawPass pass, in DrawCommand command, Geometry geometry)
    {
        Rlgl.EnableBackfaceCulling();
        gl.FrontFace(command.IsMirrored ? Gl.Clockwise : Gl.CounterClockwise);
        Submit(pass, command, geometry, Variant.Outline);
    }

    private void SetDrawingState(in DrawCommand command)
    {
        var material = command.Material;
        gl.FrontFace(command.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
        if (material.TwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        if (material.Blend == Blend.Opaque)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();

        if (material.IsSolid)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();
    }

    private void Submit(in DrawPass pass, in DrawCommand command, Geometry geometry, Variant variant)
    {
        var isSkinned = command.Kind == CommandKind.Skinned;
        var program = Compiled(isSkinned ? variant | Variant.Skinned : variant);
        program.Use();
        if (program.PreparedFor != passNumber)
            SetPassValues(program, pass);
        SetMaterialValues(program, pass, command.Material);
        if (isSkinned)
            program.Set("bones", list.Transforms.Slice(command.First, command.Count));

        var instances = isSkinned ? 1 : command.Count;
        gl.DrawElements(Gl.Triangles, geometry.IndexCount, geometry.HasShortIndices ? Gl.UnsignedShort : Gl.UnsignedInt, 0, instances);
        Count(geometry.TriangleCount * instances);
    }

    private void SetPassValues(ShaderProgram program, in DrawPass pass)
    {
        program.PreparedFor = passNumber;
        program.Set("toClip", pass.View.ToClip);
        program.Set("toShadowMap", toShadowMap);
        program.Set("parallelEye", pass.View.IsOrthographic ? new Vector4(-pass.View.Forward, 1) : Vector4.Zero);
        program.Set("sun", pass.Kind == PassKind.Models ? StudioLight : list.World.SunDirection);
        program.Set("fogColor", list.World.FogColor.Rgb);
        program.Set("seconds", (float)(list.Seconds % WaterPeriod));
        program.Set("patterns", PatternSlot);
        program.Set("shadowMap", ShadowSlot);
    }

    private void SetMaterialValues(ShaderProgram program, in DrawPass pass, in MaterialState material)
    {
        var world = list.World;
        var fog = pass.Kind == PassKind.World && world.FogEnabled ? material.Fog * FullFog : 0;
        SetBend(program, pass, material);
        program.Set("fog", new Vector3(world.FogStart, world.FogEnd, fog));
        program.Set("tint", material.Tint.Rgba);
        program.Set("overlay", material.Overlay.Rgba);
        program.Set("textureOffset", material.TextureOffset);
        program.Set("outline", material.Outline);
        program.Set(
            "blending",
            new Vector3(1 - material.Fade, material.Blend == Blend.Additive ? 0 : 1, material.Blend == Blend.Opaque ? 0 : 1)
        );
    }

    private ShaderProgram Compiled(Variant variant) =>
        meshPrograms.TryGetValue(variant, out var program)
            ? program
            : meshPrograms[variant] = new ShaderProgram(gl, "mesh", variant.ToString().ToUpperInvariant().Split(", "));
}
