/*
 * Passes a flying copy's transform with the user data given to its PlayParticle call.
 */
using Platform.Scene;

namespace Vexmoor.Utils.Features.StartEndPositionParticleSystems;

public delegate void StartEndParticleSystemDelegate(Transform transform, object userData);
