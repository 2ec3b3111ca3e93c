
namespace Kestrow.Views.Ui;

/// <summary>Base of image buttons whose pointer handling a derived class decides; it has an image and a hit area.</summary>
public abstract class AbstractUiImageButton : UiButtonBase
{
    public UiImage? Image { get; set; }

    public UiImage? HitArea { get; set; }

    protected override bool HasAnimations => false;
}
