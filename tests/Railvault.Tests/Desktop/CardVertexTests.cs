using System.Runtime.InteropServices;
using Railvault.Account;
using Railvault.Engine.Raylib;

namespace Railvault.Tests.Desktop;

/// <summary>The corners of a mesh as the graphics card is given them: everything as it was, the normal in ten bits a direction.</summary>
public sealed class CardVertexTests
{
    public static TheoryData<Vector3, Vector3> Normals =>
        new()
        {
            { Vector3.UnitX, Vector3.UnitX },
            { -Vector3.UnitY, -Vector3.UnitY },
            { -Vector3.UnitZ, -Vector3.UnitZ },
            { Vector3.Normalize(new(1, -2, 3)), Vector3.Normalize(new(1, -2, 3)) },
            { new(0.001f, -0.999f, 0.0005f), new(0.001f, -0.999f, 0.0005f) },
            // What lies beyond one is cut, and what is no number is none.
            { new(2, -3, 0.5f), new(1, -1, 0.5f) },
            { new(float.NaN, 1, 0), Vector3.UnitY },
        };

    [Theory]
    [MemberData(nameof(Normals))]
    public void A_normal_comes_back_within_half_a_step(Vector3 normal, Vector3 expected)
    {
        var miss = Vector3.Abs(CardVertex.UnpackNormal(CardVertex.PackNormal(normal)) - expected);

        Assert.InRange(MathF.Max(miss.X, MathF.Max(miss.Y, miss.Z)), 0, 0.5f / 511 + 1e-6f);
    }

    [Fact]
    public void Every_other_value_reaches_the_card_as_it_was_given()
    {
        var vertex = new Vertex(new(1.5f, -2.25f, 1e6f), Vector3.UnitZ, new Rgba(10, 20, 30, 40), Surface.Water)
        {
            Uv = new(0.123456f, 7.5f),
            Bone = 7,
            SecondBone = 200,
            SecondWeight = 255,
        };
        var packed = new CardVertex[1];

        CardVertex.Pack([vertex], packed);

        Assert.Equal(32, Marshal.SizeOf<CardVertex>());
        Assert.Equal((vertex.Position, vertex.Uv, vertex.Color), (packed[0].Position, packed[0].Uv, packed[0].Color));
        // The card reads the surface and the bones as four bytes in the order they lie in memory.
        var bytes = MemoryMarshal.AsBytes(MemoryMarshal.CreateSpan(ref packed[0].SurfaceAndBones, 1)).ToArray();
        Assert.Equal([(byte)Surface.Water, 7, 200, 255], bytes);
    }

    [Fact]
    public void A_corner_without_a_picture_reaches_the_card_without_its_texture_coordinates()
    {
        var vertex = new Vertex(new(1.5f, -2.25f, 1e6f), Vector3.UnitY, new Rgba(10, 20, 30, 40), Surface.Water)
        {
            Bone = 7,
            SecondBone = 200,
            SecondWeight = 255,
        };
        var full = new CardVertex[1];
        var plain = new PlainCardVertex[1];

        CardVertex.Pack([vertex], full);
        PlainCardVertex.Pack([vertex], plain);

        Assert.Equal(24, Marshal.SizeOf<PlainCardVertex>());
        Assert.Equal(
            (full[0].Position, full[0].Normal, full[0].Color, full[0].SurfaceAndBones),
            (plain[0].Position, plain[0].Normal, plain[0].Color, plain[0].SurfaceAndBones)
        );
    }
}
