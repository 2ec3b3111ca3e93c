using Varnix;

/// <summary>Persists whether the player rated the app.</summary>
public sealed class AppRatingUserDataSystem : ISystem
{
    public AppRatingUserDataSystem(Contexts contexts)
    {
    }
}
