using Varnix;

/// <summary>Sets up the customer-support service at initialisation.</summary>
public sealed class InitializeZendeskSupportServiceSystem : IInitializeSystem
{
    public InitializeZendeskSupportServiceSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}
