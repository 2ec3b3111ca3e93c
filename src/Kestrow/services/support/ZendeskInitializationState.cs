
namespace Ostrane;

/// <summary>The help-desk SDK's initialisation states, as it reports them.</summary>
public enum ZendeskInitializationState
{
    NotInitialised = 0,
    InProgress = 1,
    Initialised = 2,
    Failed = 3,
}
