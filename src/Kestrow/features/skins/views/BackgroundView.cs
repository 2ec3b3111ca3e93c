using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Views;

/// <summary>A background image in the skin configuration's tile colour, set when it starts.</summary>
public sealed class BackgroundView : SceneComponent
{
    public UiImage? Image;

    protected override void OnActivated()
    {
        var contexts = Contexts.sharedInstance;
        if (Image is not null && contexts.config.hasSkinConfig) Image.Color = contexts.config.skin.TileBackgroundColor;
    }
}
