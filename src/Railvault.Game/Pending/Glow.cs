// PENDING: render (delete this file)
namespace Railvault.Presentation;

public sealed class Glow : Behaviour;
