// PENDING: render (delete this file)
namespace Railvault.Presentation;

public sealed class Glow : Behaviour
{
    public void SetVisible(bool visible) => Node.ActiveSelf = visible;
}
