namespace Railvault.Shop;

/// <summary>One case of the gift showcase: a 3D model on a plate, with a line under it.</summary>
public sealed class GiftContainer : Behaviour
{
    public const float StageSize = 100;

    public required Widget frame;

    /// <summary>Holds the model and its rays, which are made for a case <see cref="StageSize"/> across.</summary>
    public required Node stage;
    public required Label caption;
    public required Node check;

    private Node? model;

    /// <summary>Shows the case at a size, with a model in place of the last one.</summary>
    public void SetupContainer(Node? newModel, string text, Vector2 size)
    {
        model?.Discard();
        model = newModel;
        if (model is not null)
            stage.Add(model);

        frame.Size = size;
        stage.Scaled(Math.Min(size.X, size.Y - caption.FontSize) / StageSize);
        (caption.Text, caption.MaxWidth) = (text, size.X - caption.FontSize / 2);
        Node.ActiveSelf = true;
    }

    public void DisableContainer() => Node.ActiveSelf = false;
}
