
/*
 * Supplies the user data for the flight with the given zero-based index.
 */
namespace Vexmoor.Utils.Features.StartEndPositionParticleSystems;

public delegate object BurstParticleSystemPlayDelegate(int index);
