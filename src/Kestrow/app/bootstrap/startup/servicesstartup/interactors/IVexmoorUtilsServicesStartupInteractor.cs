
/*
 * Gives the start-up load a loadable type of its own, adding no members.
 */
namespace Vexmoor.Utils.Features.ServicesStartup.Interactors;

public interface IVexmoorUtilsServicesStartupInteractor : Vexmoor.Utils.Loading.ILoadable;
