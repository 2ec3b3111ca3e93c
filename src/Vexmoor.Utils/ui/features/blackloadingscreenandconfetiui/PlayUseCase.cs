/*
 * Plays the given particle system without moving it; any placing must be done beforehand.
 */
using Platform.Media;

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases;

public sealed class PlayUseCase(ParticleSystem particleSystem)
{
    private readonly ParticleSystem _particleSystem = particleSystem;

    public void Execute() => _particleSystem.Play();
}
