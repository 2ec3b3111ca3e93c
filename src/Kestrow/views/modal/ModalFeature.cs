using Varnix;

/// <summary>Folder of the modal stacks, one per modal category it is built with (the root list builds it with 0, 1, 2).</summary>
public sealed class ModalFeature : Feature
{
    public ModalFeature(Contexts contexts, ModalCategory[] categories)
    {
        Categories = categories;
    }

    public IReadOnlyList<ModalCategory> Categories { get; }
}
