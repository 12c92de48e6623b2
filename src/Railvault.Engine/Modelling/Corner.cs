namespace Railvault.Engine.Modelling;

/// <summary>A point of a surface, as it is handed to a <see cref="MeshBuilder"/>.</summary>
/// <param name="Position">In the builder's current frame.</param>
/// <param name="Normal">Points out of the visible side; its length does not matter.</param>
/// <param name="Paint">Blends across a face into the paints of the other corners.</param>
/// <param name="Height">0 at the foot of the part, which takes the foot tint, and 1 at its top.</param>
/// <param name="Uv">Its place in the material's texture, if it shows one.</param>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Paint Paint, float Height = 1, Vector2? Uv = null);
