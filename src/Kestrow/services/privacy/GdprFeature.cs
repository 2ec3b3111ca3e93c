using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The GDPR and privacy-policy user data: the migration of the single consent key of earlier versions, the
/// write-back of the three consent answers and the policy acceptance, and the consent of the running session.
/// </summary>
public sealed class GdprFeature : Feature
{
    public GdprFeature(Contexts contexts)
    {
        Add(new GdprMigration0390System());
        Add(new GdprAdvertisingUserDataSystem(contexts));
        Add(new GdprAnalyticsUserDataSystem(contexts));
        Add(new GdprAgeUserDataSystem(contexts));
        Add(new PrivacyPolicyUserDataSystem(contexts));
        Add(new GdprSessionConsentSystem(contexts));
    }
}
