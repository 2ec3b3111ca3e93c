using Varnix;

/// <summary>Persists the vibration switch.</summary>
public sealed class VibrationUserDataSystem : ISystem
{
    public VibrationUserDataSystem(Contexts contexts)
    {
    }
}
