/*
 * Puts a new ZendeskSupportService in SupportService.Instance at initialisation; the help-desk
 * buttons call whatever that property holds when they are clicked.
 */
using Ostrane;
using Varnix;

namespace Kestrow.Services.Support;

/// <summary>Sets up the customer-support service at initialisation.</summary>
public sealed class InitializeZendeskSupportServiceSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeZendeskSupportServiceSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize() => SupportService.Instance = new ZendeskSupportService(_contexts);
}
