/*
 * Joins loading and starting, so one resolved object serves both steps.
 */
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Loading;

namespace Vexmoor.Utils.Features.GameStartup.Interactors;

public interface IVexmoorUtilsGameStartupInteractor : ILoadable, IStartable;
