/*
 * Gives this popup the visibility contract of IVisible, with no additions.
 */
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;

public interface IPopupWithContentApparitionUiInteractor : IVisible;
