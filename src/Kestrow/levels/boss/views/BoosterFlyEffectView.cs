using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Effects;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// A consumed booster's flight from the middle of the screen onto the counter it raises: a swing away from the
/// target, then a jump onto it while it shrinks; on landing its moves or seconds are added to the level.
/// </summary>
public sealed class BoosterFlyEffectView : EffectView
{
    public UiImage? BoosterImage;

    private Sequence? _flight;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasBoosterFlyEffectData) return;
        var data = entity.boosterFlyEffectData.Value;
        SetBoosterImage(data.SecondaryCurrencyId);
        var rect = SceneObject.RectTransform();
        var parent = SceneObject.Transform.Parent?.SceneObject.RectTransform();
        Vector2 Local(Vector2 screen) => parent is null ? screen : BoosterFly.ToParent(parent, screen);
        var start = Local(data.StartPosition);
        var end = Local(data.EndPosition);
        var direction = BoosterFly.AwayDirection(start, end, UiRandom.View.Float(-90, 90));
        var distance = (Platform.Core.GameHost.Current?.ScreenHeight ?? 960) / 6.5f / Math.Max(0.0001f, parent?.ScreenScale.Y ?? 1);
        var (preFly, fly) = BoosterFly.Durations(_duration);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = start;
        Transform.LocalScale = Vector3.One * 0.65f;
        _flight?.Kill();
        var away = start + direction * distance;
        _flight = UiTweens.Sequence();
        _flight.Append(Jump(rect, start, away, -0.5f * distance, preFly).SetEase(Ease.OutCubic));
        _flight.Join(Transform.DOScale(1.1f, preFly, UiTweens.Manager).SetEase(Ease.OutSine));
        _flight.Append(Jump(rect, away, end, 0.5f * distance, fly).SetEase(Ease.OutSine));
        _flight.Join(Transform.DOScale(0.25f, fly, UiTweens.Manager).SetEase(Ease.InBack));
        _flight.AppendCallback(() => ChallengeConsumablesHelper.AddBySecondaryCurrencyId(contexts, data.SecondaryCurrencyId));
    }

    /// <summary>The booster's currency icon.</summary>
    public void SetBoosterImage(string boosterId)
    {
        if (BoosterImage is null || _contexts is not { } contexts) return;
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(boosterId);
        BoosterImage.Image.Icon = currency is { hasSecondaryCurrencyDefinition: true } ? currency.secondaryCurrencyDefinition.Value.Icon?.Name : GameIcons.Plus;
    }

    /// <summary>One jump of <paramref name="power"/> units above the straight line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Tweener<float> Jump(RectTransform rect, Vector2 from, Vector2 to, float power, float duration) =>
        UiTweens.Manager.Virtual(0, 1, duration, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0, power * 4 * t * (1 - t)));

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _flight);
        base.Cleanup(isPooled);
    }
}
