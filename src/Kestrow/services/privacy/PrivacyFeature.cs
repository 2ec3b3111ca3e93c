using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>The lifetime-value user data and the privacy service, created before every later system of the root list.</summary>
public sealed class PrivacyFeature : Feature
{
    public PrivacyFeature(Contexts contexts)
    {
        Add(new LtvUserDataSystem(contexts));
        Add(new LtvUserDataLoadedSystem(contexts));
        Add(new PrivacyServiceSystem(contexts));
    }
}
