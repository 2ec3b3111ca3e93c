using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The popups' picture of the golden car: the turning preview while the remote switch is on, else the still picture of its size.</summary>
public static class GoldenCarPicture
{
    /// <summary>The object that shows the preview's texture, over the still pictures' place.</summary>
    public static SceneObject CreatePreview(Transform panel)
    {
        var preview = UiKit.Node(panel, "GoldenCarRenderTexture", new Vector2(0.5f, 1), new Vector2(560, 350), new Vector2(0, -262));
        var image = preview.AddComponent<UiRawImage>();
        image.Texture = GoldenCarRenderingView.Texture;
        image.RawImage.RaycastTarget = false;
        preview.SetActive(false);
        return preview;
    }
}
