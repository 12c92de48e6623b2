namespace Railvault.Content.Cast;

/// <summary>One person in one outfit. The meshes are built when they are first drawn.</summary>
internal sealed class Costume(string name, Person person, params Garb[] pieces)
{
    private const float FootTint = 0.22f;

    private readonly ImmutableArray<Mesh> faces =
    [
        .. Enum.GetValues<Expression>().Select(look => Fit($"{name} {look}", person.Making(look), Features.Of(look))),
    ];

    /// <summary>Coarser than the head, which is where the eye goes.</summary>
    public static Smoothness Clothing => new(0.075f);

    public Person Person => person;

    // The head comes last, once it is known whether its ears are covered.
    public Mesh Body { get; } = Fit(name, person, [.. pieces, Mannequin.OnHead(Anatomy.Head)]);

    public Mesh Face(Expression expression) => faces[(int)expression];

    public static Mesh Fit(string name, Person person, params Garb[] pieces) =>
        MeshBuilder.Make(
            name,
            Clothing,
            b =>
            {
                var mannequin = new Mannequin(b, person);
                using (b.FootTint(FootTint))
                    foreach (var piece in pieces)
                        piece(b, mannequin);
            }
        );
}
