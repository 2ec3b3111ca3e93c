using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>One segment of a multiplier bar: its body, its "x3" text, a dimming overlay and an edge marker.</summary>
public sealed class InteractiveCoinMultiplierPiece : SceneComponent
{
    public UiImage? Body;
    public UiLabel? Text;
    public UiImage? Overlay;
    public UiImage? Edge;

    public void SetColor(Color color)
    {
        if (Body is not null) Body.Color = color;
    }

    public void SetText(string text)
    {
        if (Text is not null) Text.Text = text;
    }

    public void SetOverlayActive(bool active) => Overlay?.SceneObject.SetActive(active);

    public void SetEdgeVisible(bool visible) => Edge?.SceneObject.SetActive(visible);
}
