/*
 * Binds the generic keyed switcher to particle bursts, so a state key emits or clears them.
 */
using Kestrow.Puzzle.Views;

namespace Kestrow.Views.Ui;

public sealed class ParticleSystemEnableStateSwitcher : UIStateSwitcherGeneric<ParticleBurst, ParticleSystemStateData, ParticleSystemStateSwitcherHandler>
{
}
