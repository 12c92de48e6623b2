namespace Railvault.Engine.Graphics;

/// <summary>
/// A shape that is built only when it is first drawn, once for each level of detail. It never
/// changes, so one mesh may serve every game in the process, from any thread.
/// </summary>
public sealed class Mesh
{
    private readonly Lazy<Geometry>[] levels;
    private readonly Bounds? declaredBounds;
    private int preparing;

    /// <param name="name">Names the mesh in logs and in look-ups.</param>
    /// <param name="build">Makes one level of detail. It may run on any thread.</param>
    /// <param name="bounds">Saves building the mesh merely to learn its size.</param>
    public Mesh(string name, Func<Detail, Geometry> build, Bounds? bounds = null)
    {
        Name = name;
        declaredBounds = bounds;
        levels = [.. Enum.GetValues<Detail>().Select(detail => new Lazy<Geometry>(() => build(detail)))];
    }

    public string Name { get; }

    public Bounds Bounds => declaredBounds ?? GetGeometry(Detail.Far).Bounds;

    public Geometry GetGeometry(Detail detail) => levels[(int)detail].Value;

    /// <summary>Starts building a level in the background, so that it is there when it is needed.</summary>
    public void Prepare(Detail detail)
    {
        var flag = 1 << (int)detail;
        if ((Interlocked.Or(ref preparing, flag) & flag) == 0)
            BuildInBackground(detail);
    }

    /// <summary>The wanted level, or the finest that is already built while the wanted one is made in the background.</summary>
    public Geometry GetWithoutWaiting(Detail detail)
    {
        if (levels[(int)detail].IsValueCreated || Array.FindLast(levels, static level => level.IsValueCreated) is not { } standIn)
            return GetGeometry(detail);

        Prepare(detail);
        return standIn.Value;
    }

    /// <summary>If asking for the bounds would have to wait for a build, starts that in the background and gives true.</summary>
    internal bool StartBuildingBounds()
    {
        if (declaredBounds is not null || levels[(int)Detail.Far].IsValueCreated)
            return false;

        Prepare(Detail.Far);
        return true;
    }

    public override string ToString() => Name;

    // A failed build is remembered, and thrown at whoever asks for the geometry next.
    private void BuildInBackground(Detail detail) => _ = Task.Run(() => GetGeometry(detail));
}
