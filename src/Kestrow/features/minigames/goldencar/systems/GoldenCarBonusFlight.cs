using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Systems;

/// <summary>The golden car's flight into a coin label, which shows the level's coins and then counts on to them plus the bonus.</summary>
public static class GoldenCarBonusFlight
{
    public static string Text(int amount) => "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Platform.Tweens.Sequence? Play(Contexts contexts, UiLabel label, int start, int bonus)
    {
        var root = label.SceneObject.Transform;
        while (root.Parent is { } parent) root = parent;
        var rootRect = root.SceneObject.RectTransform();
        var labelRect = label.SceneObject.RectTransform();
        if (labelRect.ScreenRect.Width <= 0) return null;
        label.Text = Text(start);
        var car = UiKit.Image(root, "GoldenCarAnimationImage", new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(160, 160),
            new System.Numerics.Vector2(-100, 0), GoldenCarView.GoldColor, icon: GameIcons.Car);
        var rect = car.SceneObject.RectTransform();
        var target = rootRect.ScreenToLocal(labelRect.ScreenRect.Center);
        var labelScale = label.SceneObject.Transform.LocalScale;
        var sequence = UiTweens.Sequence();
        sequence.Insert(0, rect.DOAnchorPos(target, 2f).SetEase(Platform.Tweens.Ease.OutSine));
        sequence.Insert(0, rect.DOScale(new System.Numerics.Vector3(2, 2, 1), 1f).SetEase(Platform.Tweens.Ease.InCubic));
        sequence.Insert(1f, rect.DOScale(System.Numerics.Vector3.Zero, 1f).SetEase(Platform.Tweens.Ease.InBack));
        sequence.Insert(1.8f, UiTweens.Manager.Virtual(start, start + bonus, 0.5f, v => label.Text = Text((int)v)));
        sequence.Insert(1.8f, labelRect.DOScale(labelScale * 1.5f, 0.25f));
        sequence.Insert(2.05f, labelRect.DOScale(labelScale, 0.25f));
        sequence.InsertCallback(2.175f, () => contexts.app.RequestImpact(ImpactFeedback.Light));
        sequence.OnComplete(() =>
        {
            label.Text = Text(start + bonus);
            car.SceneObject.Destroy();
        });
        return sequence;
    }
}
