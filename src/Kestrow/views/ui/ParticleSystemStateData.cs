/*
 * Holds the flag by which ParticleSystemStateSwitcherHandler chooses between emitting and
 * clearing.
 */
using Kestrow.Puzzle.Views;

namespace Kestrow.Views.Ui;

public sealed class ParticleSystemStateData : AbstractStateSwitcherData<ParticleBurst>
{
    public bool _emitting;
    public bool Emitting => _emitting;
}
