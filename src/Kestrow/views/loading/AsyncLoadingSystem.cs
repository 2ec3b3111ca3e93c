using Varnix;

/// <summary>Shows the asynchronous-loading overlay.</summary>
public sealed class AsyncLoadingSystem : ISystem
{
    public AsyncLoadingSystem(Contexts contexts)
    {
    }
}
