
namespace Ostrane.Ads.Model;

/// <summary>Asks for the tracking-consent prompt before an ad where the platform needs it.</summary>
public interface IAdsConsentService
{
    void AssertConsentAlert(Action? onComplete);
}
