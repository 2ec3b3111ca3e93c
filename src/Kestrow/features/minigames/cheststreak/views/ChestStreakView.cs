using System.Numerics;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>
/// The chest streak on the level-complete popup: a row of segments, one per level of the streak, with a chest at
/// the coin and at the skin count. The level just completed fills in, a due chest celebrates and the claim button
/// comes, which runs the popup's continue step (and so opens the chest's reward popup).
/// </summary>
public sealed class ChestStreakView : SceneComponent
{
    public Func<Transform, ChestStreakItemView>? _smallItemPrefab;
    public Func<Transform, ChestStreakItemView>? _mediumItemPrefab;
    public Func<Transform, ChestStreakItemView>? _largeItemPrefab;
    public Func<Transform, SceneObject>? _smallItemBackgroundPrefab;
    public Func<Transform, SceneObject>? _mediumItemBackgroundPrefab;
    public Func<Transform, SceneObject>? _largeItemBackgroundPrefab;
    public CanvasGroup? _canvasGroup;
    public RectTransform? _itemParent;
    public RectTransform? _itemBackgroundParent;
    public UiButtonBase? _claimButton;
    public CanvasGroup? _claimButtonCanvasGroup;

    private Contexts? _contexts;
    private IChestStreakConfig? _config;
    private Action? _afterClaim;
    private ChestStreakItemView[]? _items;
    private SceneObject? _animatableGift;

    public UiButtonBase? ClaimButton => _claimButton;

    public IReadOnlyList<ChestStreakItemView> Items => _items ?? [];

    public SceneObject? AnimatableGift => _animatableGift is { IsDestroyed: false } gift ? gift : null;

    public void Setup(Contexts contexts, Action afterClaim)
    {
        _contexts = contexts;
        _config = contexts.config.chestStreak;
        _afterClaim = afterClaim;
        _items ??= CreateItems();
        var p = ChestStreakService.Progress(contexts);
        for (var i = 0; i < _items.Length; i++)
        {
            if (i < p - 1) _items[i].SetClaimed();
            else _items[i].SetLocked();
        }
        HideClaimButton();
    }

    /// <summary>Gives the row its claim button after the row was added (and so activated): it listens from now on while active.</summary>
    public void BindClaimButton(UiButtonBase button) => UiButtonRebind.Rebind(ref _claimButton, button, OnClaim, IsActive);

    protected override void OnActivated() => _claimButton?.AddClickListener(OnClaim);

    protected override void OnDeactivated() => _claimButton?.RemoveAllClickListeners();

    private void OnClaim(UiButtonBase button) => _afterClaim?.Invoke();

    /// <summary>One segment per level of the streak: the last one large, the one of the first chest medium, the others small.</summary>
    private ChestStreakItemView[] CreateItems()
    {
        var config = _config!;
        var n = ChestStreakService.LastUnlock(config);
        var m = Math.Min(config.CoinRewardUnlockLevel, config.SkinRewardUnlockLevel);
        var items = new ChestStreakItemView[Math.Max(0, n)];
        for (var j = 0; j < items.Length; j++)
        {
            var large = j + 1 == n;
            var medium = !large && j + 1 == m;
            var prefab = large ? _largeItemPrefab : medium ? _mediumItemPrefab : _smallItemPrefab;
            var item = items[j] = prefab!(_itemParent!.SceneObject.Transform);
            item.SetLocked();
            if (item is ChestStreakClaimableItemView { Button: { } button }) button.AddClickListener(OnClaim);
            var background = large ? _largeItemBackgroundPrefab : medium ? _mediumItemBackgroundPrefab : _smallItemBackgroundPrefab;
            if (background is not null && _itemBackgroundParent is not null) background(_itemBackgroundParent.SceneObject.Transform);
        }
        return items;
    }

    public void Hide()
    {
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
    }

    public Tween? Show(float duration) => _canvasGroup?.DOFade(1, duration).SetTarget(this);

    /// <summary>The segment of the level just completed fills; a chest there celebrates and readies, and a due chest brings the claim button.</summary>
    public Sequence AdvanceStreakProgress()
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (_contexts is not { } contexts || _items is not { Length: > 0 } items) return sequence;
        var p = ChestStreakService.Progress(contexts);
        if (p < 1 || p > items.Length) return sequence;
        var segment = items[p - 1];
        sequence.Append(segment.AnimateSlider());
        sequence.AppendInterval(0.5f);
        if (segment is ChestStreakClaimableItemView claimable) sequence.Append(AnimateGift(claimable));
        sequence.AppendCallback(segment.SetReady);
        if (ChestStreakService.IsRewardAvailable(contexts, p))
        {
            sequence.AppendInterval(1);
            sequence.AppendCallback(() => ShowClaimButton());
        }
        return sequence;
    }

    /// <summary>A copy of the chest grows, wobbles and shrinks back over its segment; the copy goes when the celebration ends or is cut short.</summary>
    private Sequence AnimateGift(ChestStreakClaimableItemView segment)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (segment.GiftImage is not { } gift) return sequence;
        sequence.AppendCallback(() =>
        {
            RemoveGift();
            var copy = ChestStreakTemplates.Gift(SceneObject.Transform, gift.RectTransform().SizeDelta);
            var rect = copy.RectTransform();
            rect.AnchoredPosition = SceneObject.RectTransform().ScreenToLocal(gift.RectTransform().ScreenRect.Center);
            _animatableGift = copy;
            var inner = UiTweens.Sequence().SetTarget(this);
            inner.Insert(0, rect.DOScale(new Vector3(2, 2, 1), 0.6f).SetEase(Ease.OutExpo));
            inner.Insert(0.3f, UiTweens.Manager.Virtual(0, 1, 0.3f, v => copy.Transform.LocalEulerAngles = new Vector3(0, 0, 10 * v * MathF.Sin(3 * MathF.PI * v))).SetEase(Ease.OutExpo));
            inner.Insert(0.6f, rect.DOScale(Vector3.One, 0.4f).SetEase(Ease.InBack));
            inner.OnComplete(RemoveGift).OnKill(RemoveGift);
        });
        sequence.AppendInterval(1);
        sequence.OnKill(RemoveGift);
        return sequence;
    }

    private void RemoveGift()
    {
        if (_animatableGift is { IsDestroyed: false } gift) gift.Destroy();
        _animatableGift = null;
    }

    /// <summary>The claim button takes input again and slides up as it fades in (the reward popups' shared entrance).</summary>
    public Tween? ShowClaimButton()
    {
        if (_claimButtonCanvasGroup is not { } group) return null;
        group.BlocksRaycasts = true;
        group.Interactable = true;
        var rect = (_claimButton?.SceneObject ?? group.SceneObject).RectTransform();
        return global::Kestrow.Features.MiniGames.BoosterJackpot.Views.BoosterJackpotHelper.FadeInAnimation(rect, group).SetTarget(this);
    }

    public void HideClaimButton()
    {
        if (_claimButtonCanvasGroup is not { } group) return;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        group.Alpha = 0;
    }

    protected override void OnDestroyed()
    {
        this.KillTweens();
        RemoveGift();
    }
}
