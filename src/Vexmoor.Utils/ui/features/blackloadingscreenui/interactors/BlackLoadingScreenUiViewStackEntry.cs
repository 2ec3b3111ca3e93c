using Platform.UI;
using Vexmoor.Utils.UiViewStack.Entries;

namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;

/// <summary>The black screen's place in the view stack, on the loading-screen layer.</summary>
public sealed class BlackLoadingScreenUiViewStackEntry(RectTransform transform, IBlackLoadingScreenInteractor visible)
    : ViewStackEntry(typeof(IBlackLoadingScreenInteractor), transform, visible, false, []);
