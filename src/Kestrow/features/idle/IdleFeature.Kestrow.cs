using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Systems;
using Varnix;

namespace Kestrow
{
    /// <summary>The game's idle island feature: puts the idle configuration in place, then runs the idle systems.</summary>
    public sealed class IdleFeature : Feature
    {
        public IdleFeature(Contexts contexts)
        {
            Add(new InitializeIdleFeatureSystem(contexts));
            Add(new Features.Idle.IdleFeature(contexts));
        }
    }
}
