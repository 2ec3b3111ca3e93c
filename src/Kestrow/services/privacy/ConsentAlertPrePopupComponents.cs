#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Context of the tracking-consent pre-popup, on the popup's entity: the request's trigger name and the callback
/// that receives the player's choice. Added by <c>ShowConsentAlertSystem</c>.
/// </summary>
public sealed class ConsentAlertPrePopupComponent : IComponent
{
    public string Trigger;
    public Action<ConsentAlertPrePopupResult> OnComplete;
}
