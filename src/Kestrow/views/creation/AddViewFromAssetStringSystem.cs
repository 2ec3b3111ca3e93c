using Varnix;

/// <summary>Creates and links views for entities that request a view from an asset key.</summary>
public sealed class AddViewFromAssetStringSystem : ISystem
{
    public AddViewFromAssetStringSystem(Contexts contexts)
    {
    }
}
