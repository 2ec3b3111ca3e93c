namespace Kestrow.Monetization.Ads.Revenue.Model;

/// <summary>The engine's player: the activity the game runs in, which the engine's services are opened for.</summary>
public static class EnginePlayer
{
    /// <summary>The running activity; a desktop build has one stand-in activity for the whole process.</summary>
    public static object CurrentActivity { get; } = new();
}
