using Platform.Scene;

namespace Kestrow.Views.Popups;

/// <summary>An empty behaviour of the chest popup's template.</summary>
public sealed class ChestPopup : SceneComponent
{
}
