using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>A tab of the build panel: its button switches the panel to its list.</summary>
public sealed class IdleBuildUiHeaderView : SceneComponent
{
    public UiButtonBase? Button;

    /// <summary>The tabs keep their look whichever list shows.</summary>
    public void SetActive(bool active)
    {
    }
}
