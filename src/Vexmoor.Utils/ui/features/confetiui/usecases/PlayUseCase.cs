/*
 * Plays the particle system wherever it stands, without repositioning it.
 */
using Platform.Media;

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases;

public sealed class PlayUseCase(ParticleSystem particleSystem)
{
    public void Execute() => particleSystem.Play();
}
