using Varnix;

/// <summary>Folder of the purchase inventory sync.</summary>
public sealed class IapFeature : Feature
{
    public IapFeature(Contexts contexts)
    {
    }
}
