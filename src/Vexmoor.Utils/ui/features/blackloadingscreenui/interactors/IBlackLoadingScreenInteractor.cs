/*
 * Adds nothing to IVisible except a distinct type for binding.
 */
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;

public interface IBlackLoadingScreenInteractor : IVisible;
