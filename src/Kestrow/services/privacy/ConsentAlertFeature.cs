using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>The tracking-permission alert: an optional pre-permission screen of the game's own, then the platform's prompt.</summary>
public sealed class ConsentAlertFeature : Feature
{
    public ConsentAlertFeature(Contexts contexts)
    {
        Add(new TrackConsentAlertConfigSystem(contexts));
        Add(new ShowConsentAlertSystem(contexts));
    }
}
