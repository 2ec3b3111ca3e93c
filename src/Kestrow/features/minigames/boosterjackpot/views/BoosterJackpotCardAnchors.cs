using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>One set of the four card places: card i always takes anchor i (top-left, bottom-left, top-right, bottom-right).</summary>
public sealed class BoosterJackpotCardAnchors : SceneComponent
{
    /// <summary>The layout that arranges the anchors, when the set has one.</summary>
    public ChildLayoutGroup? LayoutGroup;

    public RectTransform? TopLeft;
    public RectTransform? TopRight;
    public RectTransform? BottomLeft;
    public RectTransform? BottomRight;

    private RectTransform[]? _anchors;

    public IEnumerable<RectTransform> Anchors => _anchors ??= [TopLeft!, BottomLeft!, TopRight!, BottomRight!];

    public RectTransform GetAnchor(int index) => (_anchors ??= [TopLeft!, BottomLeft!, TopRight!, BottomRight!])[index];
}
