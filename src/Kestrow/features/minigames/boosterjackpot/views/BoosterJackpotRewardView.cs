/*
 * Keeps a running count for one reward id and shows it beside an icon. Setup comes first, as it
 * stores the id and returns the count to 0; UpdateValue then adds gains to it and plays the bump.
 * The bump tween is the one piece of state between calls, and it is ended before a new one starts
 * and when the object is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.UserData.Currency;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>One reward counter: an icon with an "x" count that bumps as it grows; half transparent until it holds something.</summary>
public sealed class BoosterJackpotRewardView : SceneComponent
{
    public UiImage? rewardIcon;
    public UiLabel? rewardCount;
    public CanvasGroup? canvasGroup;
    public RectTransform? flyingRewardTarget;

    private string _rewardId = "";
    private int _currentValue;
    private Tween? _sequence;

    public RectTransform? FlyingRewardTarget => flyingRewardTarget;

    public CanvasGroup? CanvasGroup => canvasGroup;

    public UiImage? RewardIcon => rewardIcon;

    public string RewardId => _rewardId;

    public int CurrentValue => _currentValue;

    public void Setup(RewardDefinition? definition, string id)
    {
        // Without a definition the null icon leaves the template's icon and colour in place, while
        // the id and count are still set.
        if (definition is null) Setup(null, default, id);
        else Setup(definition.RewardIcon, definition.IconColor, id);
    }

    /// <summary>Shows the icon (none keeps the template's) and "x0" at half opacity; an empty id for rewards outside the catalog.</summary>
    public void Setup(string? icon, Color color, string id)
    {
        _rewardId = id;
        _currentValue = 0;
        if (rewardIcon is not null && icon is not null)
        {
            rewardIcon.Image.Icon = icon;
            rewardIcon.Image.Color = color;
        }
        if (rewardCount is not null) rewardCount.Text = "x0";
        if (canvasGroup is not null) canvasGroup.Alpha = 0.5f;
    }

    /// <summary>
    /// The amount is a gain on top of the current count, not the new total, so passing a total
    /// twice would count it twice.
    /// </summary>
    public void UpdateValue(int amount, bool skipAnimation)
    {
        // The running bump is completed and the scale set back to one before the next starts;
        // otherwise quick gains would punch from an already enlarged scale.
        UiTweens.KillAndClear(ref _sequence, complete: true);
        Transform.LocalScale = Vector3.One;
        _sequence = PunchScale.Play(Transform, new Vector3(0.2f, 0.2f, 0.2f), 0.2f, 10, 1f);
        // Opacity follows this call's amount, not the running count: 0 hides the counter, anything
        // else shows it fully.
        if (canvasGroup is not null) canvasGroup.Alpha = amount == 0 ? 0 : 1;
        // Completing the bump at once leaves the counter at rest, as for a popup that lists
        // finished amounts.
        if (skipAnimation) UiTweens.KillAndClear(ref _sequence, complete: true);
        _currentValue = RewardMath.Add(_currentValue, amount);
        if (rewardCount is not null) rewardCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", _currentValue);
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _sequence);
}
