namespace Railvault.Content.Props;

/// <summary>Adds one thing to a mesh. It stands on the origin with its front towards -z.</summary>
internal delegate void Shape(MeshBuilder b);

/// <summary>The cheap shapes that props and buildings are put together from.</summary>
internal static class Carpentry
{
    /// <summary>How far paint stands off a face, so that the two never flicker, even where the world bends.</summary>
    public const float Coat = 0.14f;

    extension(MeshBuilder b)
    {
        /// <summary>False from afar, where small things are left out.</summary>
        public bool HasTrim => b.Detail > Detail.Far;

        /// <summary>True only from near at high quality.</summary>
        public bool IsFine => b.Detail == Detail.High;

        public void Put(Shape shape, float x, float y, float z, float yaw = 0, float scale = 1)
        {
            using (b.At(x, y, z, yaw: yaw, scale: scale))
                shape(b);
        }

        /// <summary>A box that stands on <paramref name="foot"/>. Its edges are rounded only at the finest detail.</summary>
        public void Block(Vector3 foot, Vector3 size, Paint paint, float bevel = 0.35f)
        {
            var centre = foot + Vector3.UnitY * size.Y / 2;
            if (b.IsFine && bevel > 0)
                b.RoundedBox(centre, size, bevel, paint, steps: 1);
            else
                b.Box(centre, size, paint, foot.Y <= 0 ? BoxFaces.Bottom : BoxFaces.None);
        }

        /// <summary>A box that stands on <paramref name="foot"/>, with rounded edges unless seen from afar.</summary>
        public void SoftBlock(Vector3 foot, Vector3 size, Paint paint, float radius = 0.5f)
        {
            if (b.HasTrim)
                b.RoundedBox(foot + Vector3.UnitY * size.Y / 2, size, radius, paint);
            else
                b.Block(foot, size, paint);
        }

        /// <summary>A square beam between two points.</summary>
        public void Beam(Vector3 from, Vector3 to, float thickness, Paint paint)
        {
            var length = Vector3.Distance(from, to);
            using (b.Facing(from, to - from))
            using (b.FootTint(0))
                b.Box(new(0, 0, length / 2), new(thickness, thickness, length), paint, BoxFaces.Near | BoxFaces.Far);
        }

        /// <summary>A pole in bands of two colours.</summary>
        public void StripedPole(Vector3 foot, float radius, float height, int bands, Paint first, Paint second)
        {
            var band = Vector3.UnitY * height / bands;
            using (b.FootTint(0))
            {
                for (var i = 0; i < bands; i++)
                    b.Rod(foot + band * i, foot + band * (i + 1), radius, i % 2 == 0 ? first : second);
            }
        }

        /// <summary>A lathed shape in wedges of two colours: a parasol, a tent, a balloon.</summary>
        public void StripedLathe(ReadOnlySpan<(float Radius, float Y)> profile, int wedges, Paint first, Paint second)
        {
            for (var i = 0; i < wedges; i++)
                b.Lathe(profile, i % 2 == 0 ? first : second, b.IsFine ? wedges * 2 : wedges, i * 360f / wedges, (i + 1) * 360f / wedges);
        }

        /// <summary>A pane with rounded corners, which are square from afar.</summary>
        public void Plate(Vector3 centre, float width, float height, float radius, Paint paint)
        {
            if (b.HasTrim)
                b.Pane(centre, Outline.RoundedRectangle(width, height, radius, b.IsFine ? 4 : 2), paint);
            else
                b.Pane(centre, width, height, paint);
        }

        public void Spot(Vector3 centre, float radius, Paint paint) =>
            b.Pane(centre, Outline.Oval(radius, radius, Math.Max(6, b.SidesFor(radius) * 3 / 2)), paint);

        /// <summary>Glass in a frame, lighter towards the top.</summary>
        public void Window(Vector3 centre, float width, float height, Paint frame, float radius = 0)
        {
            const float FrameWidth = 0.6f;
            var glass = centre - Vector3.UnitZ * Coat * 2;
            if (radius <= 0 || !b.HasTrim)
            {
                b.Pane(centre - Vector3.UnitZ * Coat, width + 2 * FrameWidth, height + 2 * FrameWidth, frame);
                b.Pane(glass, width, height, Paints.DeepGlass, Paints.SkyGlass);
                return;
            }

            b.Plate(centre - Vector3.UnitZ * Coat, width + 2 * FrameWidth, height + 2 * FrameWidth, radius + FrameWidth, frame);
            b.Pane(
                glass,
                Outline.RoundedRectangle(width, height, radius, b.IsFine ? 4 : 2),
                point => Paints.DeepGlass.Mix(Paints.SkyGlass, point.Y / height + 0.5f)
            );
        }

        /// <summary>Runs a loop's body on the front (-z) of a flat thing and again, turned about, on its back.</summary>
        public IEnumerable<int> BothFaces()
        {
            yield return 1;
            using (b.Turned(yaw: 180))
                yield return -1;
        }
    }
}
