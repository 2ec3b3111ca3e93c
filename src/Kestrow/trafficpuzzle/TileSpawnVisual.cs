using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The spawn tile's look: an arrow along the heading its cars take, and a light that fades in under the pointer and
/// flashes the blocked colour when a placement there is refused.
/// </summary>
public sealed class TileSpawnVisual : TileVisual
{
    public const float HighlightFade = 0.25f, BlockedFlash = 0.2f;

    public Transform? SpawnArrow;
    public SpriteRenderer? Highlight;

    private Color _initialColor;
    private Sequence? _highlightTween;
    private Sequence? _blockedTween;
    private static readonly NoValueTweenConfiguration HighlightTiming = new(HighlightFade);

    /// <summary>Keeps the light's colour as the template set it, and puts the light out; the template's builder calls it once.</summary>
    public void Remember()
    {
        if (Highlight is null) return;
        _initialColor = Highlight.Color;
        OnActivated();
    }

    /// <summary>The light is out whenever the visual comes into use.</summary>
    protected override void OnActivated()
    {
        if (Highlight is null) return;
        Highlight.Color = Highlight.Color with { A = 0 };
        Highlight.Enabled = false;
    }

    protected override void OnDeactivated()
    {
        TweenManager.Current.Kill(this);
        KillHighlight();
        UiTweens.KillAndClear(ref _blockedTween);
    }

    public override void SetDirection(CardinalDirection direction)
    {
        if (SpawnArrow is not null) SpawnArrow.LocalRotation = direction.ToRotationZ();
    }

    public override void AddHighlight()
    {
        if (Highlight is not { } light) return;
        KillHighlight();
        light.Enabled = true;
        _highlightTween = light.DOFade(1f, HighlightTiming).SetTarget(this);
    }

    public override void RemoveHighlight()
    {
        if (Highlight is not { } light) return;
        KillHighlight();
        _highlightTween = light.DOFade(0f, HighlightTiming).SetTarget(this);
        _highlightTween.OnComplete(() => light.Enabled = false);
    }

    public override void Blocked(VisualsConfig visualsConfig)
    {
        if (Highlight is not { } light) return;
        UiTweens.KillAndClear(ref _blockedTween);
        _blockedTween = TweenManager.Current.Sequence().SetTarget(this)
            .Append(light.DOColor(new ColorTweenConfiguration(visualsConfig.TileBlockedColor, BlockedFlash)))
            .Append(light.DOColor(new ColorTweenConfiguration(_initialColor, BlockedFlash)));
    }

    /// <summary>Ends the light's running fade (the tweens on the light itself with it).</summary>
    private void KillHighlight()
    {
        UiTweens.KillAndClear(ref _highlightTween);
        if (Highlight is not null) ConfiguredTweens.Manager.Kill(Highlight);
    }
}
