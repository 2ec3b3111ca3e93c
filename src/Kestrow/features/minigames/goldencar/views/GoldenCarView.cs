using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Listeners;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The golden car on the lot: a metallic gold car whatever the car skin (a deep, warm gold that no car colour of the
/// lot comes near, its yellow least of all), or the mystery car's purple while that variant is on when it is built;
/// its template adds the glints (<see cref="GoldenCarSparkles"/>).
/// </summary>
public sealed class GoldenCarView : CarView, IAnyGoldenCarPopupOpenListener
{
    /// <summary>One turn of the car's model while a golden-car popup shows it.</summary>
    public const float TurnSeconds = 15f;

    private Tween? _rotation;

    public bool IsTurning => _rotation is { IsActive: true };
    public static readonly Color GoldColor = Color.FromHex("#D4A017");
    public static readonly Color MysteryColor = Color.FromHex("#8E5CD9");

    public const string OverrideGoldenSkinIdString = "GoldenCarAds";
    public const string OverrideMysterySkinIdString = "MysteryCarAds";
    public const string OverrideSkinTrailIdString = "CoinsTrail";

    private bool MysteryCarEnabled => _contexts is { config.hasGoldenCarConfig: true } contexts && contexts.config.goldenCar.MysteryCarEnabled;

    /// <summary>Read when the car builds its look, so a switch of the variant later leaves a built car as it is.</summary>
    public override string? OverrideSkinId() => MysteryCarEnabled ? OverrideMysterySkinIdString : OverrideGoldenSkinIdString;

    public override string? OverrideSkinTrailId() => OverrideSkinTrailIdString;

    // The two skins ship no models of their own: the car keeps the plain models and takes the skin's colour here.
    public override Color? OverrideColor() =>
        MysteryCarEnabled ? MysteryColor : GoldColor;

    /// <summary>
    /// Shows the car and turns its model without end. The board's golden car registers for no popup event (the
    /// popups' preview is <see cref="GoldenCarRenderingView"/>), so only a caller that holds the view runs this.
    /// </summary>
    public void OnAnyGoldenCarPopupOpen(GameEntity entity)
    {
        SceneObject.SetActive(true);
        _rotation?.Kill();
        if (CarVisual is { } visual)
            _rotation = visual.SceneObject.Transform.DOLocalRotate(new Vector3(0, 0, 359), TurnSeconds, RotateMode.LocalAxisAdd, TweenManager.Current)
                .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    protected override void OnDestroyed()
    {
        _rotation?.Kill();
        _rotation = null;
        base.OnDestroyed();
    }
}
