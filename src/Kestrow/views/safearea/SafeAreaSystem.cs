using Varnix;

/// <summary>Keeps the screen safe area and the canvas scale factor.</summary>
public sealed class SafeAreaSystem : ISystem
{
    public SafeAreaSystem(Contexts contexts)
    {
    }
}
