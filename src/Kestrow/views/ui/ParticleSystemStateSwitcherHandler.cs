using Kestrow.Puzzle.Views;

namespace Kestrow.Views.Ui;

/// <summary>
/// Starts or stops a particle effect. Our particle effects are single bursts with no continuous emission, so
/// starting emits one burst and stopping clears the pieces still in flight.
/// </summary>
public sealed class ParticleSystemStateSwitcherHandler : AbstractStateSwitcherHandler<ParticleBurst, ParticleSystemStateData>
{
    /// <summary>Pieces per burst when a state starts the effect.</summary>
    public const int BurstCount = 20;

    public override void ApplyState(ParticleBurst view, ParticleSystemStateData data)
    {
        if (data.Emitting)
        {
            view.Emit(BurstCount);
            return;
        }
        view.Clear();
    }
}
