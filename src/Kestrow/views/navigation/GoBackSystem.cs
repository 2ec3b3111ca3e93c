using Varnix;

/// <summary>Runs the last registered go-back action when the back key goes down.</summary>
public sealed class GoBackSystem : ISystem
{
    public GoBackSystem(Contexts contexts)
    {
    }
}
