namespace Kestrow.Monetization.Debug.Model;

/// <summary>The debug console's options hook; the console has no options in this build.</summary>
public static class DebugConsoleOptionService
{
    public static void InstantiateOptions()
    {
    }
}
