namespace Railvault.Engine.Raylib;

internal sealed unsafe partial class FrameRenderer
{
    private const float FullFog = 0.85f;

    /// <summary>Water comes round to where it was after this many seconds.</summary>
    private const double WaterPeriod = 30;

    /// <summary>Points towards the lamp of the menus: above, to the left and in front.</summary>
    private static readonly Vector3 StudioLight = Vector3.Normalize(new Vector3(-0.42f, 0.62f, -0.72f));

    private readonly Dictionary<Variant, ShaderProgram> meshPrograms = [];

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

    /// <summary>Compiles every shader that this quality needs, which would otherwise stall the frame that first uses it.</summary>
    public void WarmUp(Quality quality)
    {
        Variant[] low = [Variant.None, Variant.Textured, Variant.Outline];
        Variant[] high = [.. low, Variant.Shadowed, Variant.Shadowed | Variant.Textured, Variant.Depth];
        foreach (var variant in quality == Quality.High ? high : low)
        {
            Compiled(variant);
            Compiled(variant | Variant.Skinned);
        }
    }

    private void DrawMesh(in DrawPass pass, in DrawCommand command)
    {
        var geometry = list.WaitsForMeshes ? command.Mesh!.GetGeometry(command.Detail) : command.Mesh!.GetWithoutWaiting(command.Detail);
        if (geometry.TriangleCount == 0)
            return;

        Rlgl.EnableVertexArray(meshes.Get(geometry).Array);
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
        gl.DrawElements(Gl.Triangles, geometry.Indices.Length, Gl.UnsignedInt, 0, instances);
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
