using Varnix;

/// <summary>Creates and links views for entities that request a view from shipped resources.</summary>
public sealed class AddViewFromResourcesSystem : ISystem
{
    public AddViewFromResourcesSystem(Contexts contexts)
    {
    }
}
