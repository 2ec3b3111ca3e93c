using Varnix;

/// <summary>Fits the perspective game camera to the level bounds.</summary>
public sealed class UpdatePerspectiveCameraToBoundsSystem : ISystem
{
    public UpdatePerspectiveCameraToBoundsSystem(Contexts contexts)
    {
    }
}
