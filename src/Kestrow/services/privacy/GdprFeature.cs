using Varnix;

/// <summary>Folder of the GDPR and privacy-policy user data.</summary>
public sealed class GdprFeature : Feature
{
    public GdprFeature(Contexts contexts)
    {
    }
}
