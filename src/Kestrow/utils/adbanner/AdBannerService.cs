using Kestrow.Monetization.Ads.Model;
using Platform.UI;

namespace Vexmoor.Utils.AdBanner;

/// <summary>A stack of banner background colours: each screen pushes its own, and the previous one comes back.</summary>
public sealed class AdBannerService(Func<Color> getDefaultColor) : IAdBannerService
{
    private readonly Func<Color> _getDefaultColor = getDefaultColor;
    private readonly Stack<Color> _colors = new();

    public void PushColor(Color color)
    {
        _colors.Push(color);
        UpdateColor();
    }

    public bool TryPopColor(out Color color)
    {
        var popped = _colors.TryPop(out color);
        if (!popped) color = new Color(0, 0, 0, 0);
        UpdateColor();
        return popped;
    }

    public Color GetCurrentColor() => _colors.TryPeek(out var top) ? top : _getDefaultColor();

    public void UpdateColor() => AdService.Instance?.SetBannerBackgroundColor(GetCurrentColor());
}
