using Varnix;

/// <summary>Folder of the lifetime-value user data and the privacy service.</summary>
public sealed class PrivacyFeature : Feature
{
    public PrivacyFeature(Contexts contexts)
    {
    }
}
