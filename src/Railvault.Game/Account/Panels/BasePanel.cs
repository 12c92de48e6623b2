namespace Railvault.Account;

// PENDING: account
public abstract class BasePanel : Behaviour
{
    public Node? skin { get; protected set; }

    public virtual void OnShow(params object[] args) { }

    public void show() => skin?.SetActive(true);

    public void hide() => skin?.SetActive(false);
}
