using Varnix;

/// <summary>Creates and links views for entities that request a view from an asset reference.</summary>
public sealed class AddViewFromAssetReferenceSystem : ISystem
{
    public AddViewFromAssetReferenceSystem(Contexts contexts)
    {
    }
}
