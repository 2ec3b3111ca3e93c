using System.Numerics;
using Kestrow;
using Kestrow.Features.ScavengerHunt.Systems;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Kestrow.Views.Menus;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// The hunt's screen over the square: the location's name, the reward line and the time left at the top with the
/// close and hint buttons, and the bottom panel listing the open groups with their progress. The list is rebuilt a
/// moment after the step advances, the new icons flying in, and again when a finished hunt starts over. While a
/// popup is open over the hunt the screen hides and lets input through. A tile pressed in the list scrolls to the
/// middle and shows its group's name in a bubble over it, until something else is pressed.
/// </summary>
public sealed class ScavengerHuntUiView : EngineView, IAnySequenceIndexListener, IAnyHuntCompleteRemovedListener, IAnyModalStackListener,
    IElementSelectionReceiver
{
    public const float RebuildDelay = 1.1f;

    public UiLabel? LocationNameLabel;
    public UiLabel? RewardInfoLabel;
    public UiLabel? UnlockInfo;
    public UiButtonBase? BottomPanelShowButton;
    public UiButtonBase? BottomPanelHideButton;
    public RectTransform? BottomPanel;
    public Transform? ItemListParent;
    public ScrollRect? ItemListScroll;
    public StringPopup? StringPopup;
    public RemainingEventTimeUiView? Timer;
    public CanvasGroup? CanvasGroup;

    private readonly List<CollectableGroupProgressView> _progressViews = new();
    private Sequence? _panel;
    private Sequence? _rebuild;
    private Tween? _scroll;
    private bool _panelOpen = true;
    private Action? _goBack;
    private AppEntity? _listener;

    public IReadOnlyList<CollectableGroupProgressView> ProgressViews => _progressViews;

    public bool PanelOpen => _panelOpen;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var config = contexts.config.scavengerHunt;
        var groups = Groups(contexts, config.Batches);
        foreach (var group in groups) AddEntry(contexts, group, hideIcon: false);
        LayoutList();
        StringPopup?.HideAtOnce();
        if (UnlockInfo is not null) UnlockInfo.SceneObject.SetActive(config.Batches && groups.Count < 11);
        var location = contexts.game.ScavengerHuntLocationNameOrDefault(config.DefaultLocationName);
        if (LocationNameLabel is not null) LocationNameLabel.LocalizeTextKey = "ScavengerHunt.Locations." + location + ".Name";
        entity.AddAnySequenceIndexListener(this);
        entity.AddAnyHuntCompleteRemovedListener(this);
        if (contexts.game.hasScavengerHuntEventEndDateTime) Timer?.Setup(contexts.game.scavengerHuntEventEndDateTime.Value);
        _listener = contexts.app.CreateListenerEntity(this);
        _listener.AddAnyModalStackListener(this);
        SetRewardInfo(contexts);
        SetBlocking(contexts.game, true);
        ShowOverPopups(contexts.app.GetEntityWithModalStack(ModalCategory.Popup)?.modalStack.Value);
        BottomPanelHideButton?.RemoveAllClickListeners();
        BottomPanelHideButton?.AddClickListener(_ => SetBottomPanelActive(false));
        BottomPanelShowButton?.RemoveAllClickListeners();
        BottomPanelShowButton?.AddClickListener(_ => SetBottomPanelActive(true));
        // The list starts closed while the tutorial runs, which shows the square's objects themselves; its show
        // button brings it in.
        _panelOpen = false;
        SetBottomPanelActive(contexts.game.isScavengerHuntTutorialComplete || !config.Tutorial, instant: true);
        // The hunt covers the whole screen: the menu bar and its banner strip step aside while it is open.
        MenuBarView.StepAside(this, true);
        // The back key leaves the hunt as its close button does (not during the tutorial, nor once it is complete).
        _goBack ??= () =>
        {
            if (_contexts is { } c && !HuntTutorialState.IsRunning(c)) CloseButton.Close(c);
        };
        GoBackList.Current?.Add(_goBack);
    }

    private void SetRewardInfo(Contexts contexts)
    {
        if (RewardInfoLabel is not null)
            RewardInfoLabel.LocalizeTextKey = contexts.game.isFirstTimeHuntCompleted ? "ScavengerHunt.RewardInfoCompleted" : "ScavengerHunt.RewardInfo";
    }

    /// <summary>The groups of the current step that the hunt has, sorted; every group without batches.</summary>
    public static List<string> Groups(Contexts contexts, bool fromStep) =>
        HuntSequence.OpenGroups(contexts, contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup)), fromStep);

    private void AddEntry(Contexts contexts, string group, bool hideIcon)
    {
        if (ItemListParent is null) return;
        var tile = HuntTemplates.GroupTile(ItemListParent);
        var entity = contexts.game.CreateScavengerHuntEntity();
        entity.AddScavengerHuntObjectGroup(group);
        entity.isHideIcon = hideIcon;
        entity.AddView(tile);
        tile.Link(contexts, entity);
        _progressViews.Add(tile);
    }

    /// <summary>A short list stands in the middle of the panel; a long one starts at its left end and scrolls.</summary>
    private void LayoutList()
    {
        if (ItemListScroll is null || ItemListParent?.SceneObject.GetComponent<HorizontalLayoutGroup>() is not { } layout) return;
        var width = _progressViews.Sum(v => v.SceneObject.GetComponent<LayoutElement>()?.PreferredWidth ?? 0) + layout.Spacing * Math.Max(0, _progressViews.Count - 1);
        var pad = Math.Max(ListPadding, (ItemListScroll.RectTransform.SizeDelta.X - width) / 2);
        layout.Padding = new RectPadding(pad, pad, 0, 0);
        ItemListScroll.ScrollToStart();
    }

    private const float ListPadding = 12;

    /// <summary>A tile was selected: the list scrolls it to the middle (at once when it is there already), then its name shows over it.</summary>
    public void OnElementSelected(CollectableGroupProgressView entry)
    {
        if (_contexts is not { } contexts || ItemListScroll is not { } scroll) return;
        var from = scroll.HorizontalNormalizedPosition;
        var to = UiExtensions.ScrollToCenter(scroll, entry.SceneObject.RectTransform(), 0);
        var meta = contexts.game.GetEntityWithScavengerHuntObjectGroupMetaData(entry.Group);
        var key = meta?.scavengerHuntObjectGroupMetaData.LocalizationKey ?? "ScavengerHunt.Objects." + entry.Group + ".Name";
        UiTweens.KillAndClear(ref _scroll);
        if (UiExtensions.Approximately(from, to))
        {
            ShowName(entry, key);
            return;
        }
        _scroll = UiTweens.Manager.To(() => from, v => scroll.HorizontalNormalizedPosition = v, to, 0.3f).SetUpdate(true).OnComplete(() => ShowName(entry, key));
    }

    public void OnElementDeselected(CollectableGroupProgressView entry) => StringPopup?.Hide();

    /// <summary>The bubble over the tile, kept wholly inside the list's width.</summary>
    private void ShowName(CollectableGroupProgressView entry, string key)
    {
        if (_contexts is not { } contexts || StringPopup is null || ItemListScroll is null || entry.IsDestroyed) return;
        StringPopup.Show(contexts.app.Texts()[key]);
        var viewport = ItemListScroll.RectTransform;
        var w = viewport.Rect.Width;
        if (w <= 0) return;
        var bounds = UiExtensions.TransformBoundsTo(entry.SceneObject.RectTransform(), viewport);
        var c = Math.Clamp((bounds.Center.X - viewport.Rect.X) / w, 0, 1) * w;
        var rect = StringPopup.SceneObject.RectTransform();
        var h = rect.Rect.Width > 0 ? rect.Rect.Width / 2 : rect.SizeDelta.X / 2;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = Math.Clamp(c, h, Math.Max(h, w - h)) };
    }

    private void ClearEntries()
    {
        UiTweens.KillAndClear(ref _scroll);
        StringPopup?.HideAtOnce();
        foreach (var tile in _progressViews)
        {
            HuntViewRelease.LetGo(tile, tile.LinkedEntity);
            tile.SceneObject.Destroy();
        }
        _progressViews.Clear();
    }

    /// <summary>Slides the bottom panel in or out; a press while it slides is ignored.</summary>
    public void SetBottomPanelActive(bool active, bool instant = false)
    {
        if (_panel is { IsActive: true } || BottomPanel is null) return;
        _panelOpen = active;
        var y = active ? 1f : 0f;
        BottomPanelHideButton?.SceneObject.SetActive(active);
        BottomPanelShowButton?.SceneObject.SetActive(!active);
        // Closed, the panel lies below the window: it is put away once it has slid out, and back before it slides in.
        var panel = BottomPanel.SceneObject;
        if (active) panel.SetActive(true);
        if (instant)
        {
            BottomPanel.AnchorMin = new Vector2(0, y);
            BottomPanel.AnchorMax = new Vector2(1, y);
            if (!active) panel.SetActive(false);
            return;
        }
        _panel = UiTweens.Sequence()
            .Insert(0, BottomPanel.DOAnchorMin(new Vector2(0, y), 0.4f))
            .Insert(0, BottomPanel.DOAnchorMax(new Vector2(1, y), 0.4f).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                if (!_panelOpen && !panel.IsDestroyed) panel.SetActive(false);
            })
            .SetUpdate(true);
    }

    public void OnAnySequenceIndex(GameEntity entity, int value)
    {
        UiTweens.KillAndClear(ref _rebuild);
        _rebuild = UiTweens.Sequence().AppendInterval(RebuildDelay).AppendCallback(Rebuild).SetUpdate(true);
    }

    /// <summary>The list of the new step: its entries wait for their icons, which fly in from the unlock line one by one.</summary>
    private void Rebuild()
    {
        if (_contexts is not { } contexts) return;
        if (!contexts.config.scavengerHunt.Batches) return;
        ClearEntries();
        var groups = Groups(contexts, true);
        foreach (var group in groups) AddEntry(contexts, group, hideIcon: true);
        LayoutList();
        if (UnlockInfo is not null) UnlockInfo.SceneObject.SetActive(groups.Count < 6);
        var from = UnlockInfo?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        var sequence = UiTweens.Sequence().SetUpdate(true);
        for (var i = 0; i < _progressViews.Count; i++)
        {
            var tile = _progressViews[i];
            sequence.InsertCallback((i + 1) * 0.1f, () =>
            {
                if (tile.LinkedEntity is not { isEnabled: true } target || tile.GroupImage is null) return;
                var to = tile.GroupImage.SceneObject.RectTransform().ScreenRect.Center;
                contexts.game.CreateEntity().AddStartFlyingCollectables(tile.GroupImage.Sprite!, from, to, target);
            });
        }
    }

    /// <summary>A finished hunt starts over: the first step's groups are listed again and their objects shown.</summary>
    public void OnAnyHuntCompleteRemoved(GameEntity entity)
    {
        if (_contexts is not { } contexts) return;
        SetRewardInfo(contexts);
        if (!contexts.config.scavengerHunt.Batches) return;
        var game = contexts.game;
        if (!game.hasSequenceIndex || game.sequenceIndex.Value >= contexts.config.scavengerHunt.CurrentSequences().Length) game.ReplaceSequenceIndex(0);
        if (ItemListScroll is not null) ItemListScroll.Horizontal = false;
        ClearEntries();
        var groups = Groups(contexts, true);
        foreach (var group in groups) AddEntry(contexts, group, hideIcon: true);
        LayoutList();
        foreach (var scaled in game.GetGroup(GameMatcher.ScavengerHuntSpriteScale).GetEntities())
            if (scaled.hasView) scaled.view.Value.gameObject.SetActive(false);
        HuntSequence.Open(game, groups);
        if (UnlockInfo is not null) UnlockInfo.SceneObject.SetActive(groups.Count < 6);
    }

    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (category == ModalCategory.Popup) ShowOverPopups(value);
    }

    /// <summary>While a popup is open over the hunt the screen is invisible and lets input through.</summary>
    private void ShowOverPopups(List<GameEntity>? popups)
    {
        if (CanvasGroup is null) return;
        var popup = HuntPopups.AnyOpen(popups);
        CanvasGroup.Alpha = popup ? 0 : 1;
        CanvasGroup.BlocksRaycasts = !popup;
    }

    /// <summary>The hunt holds the game's own interface back while its screen is up.</summary>
    private void SetBlocking(GameContext game, bool blocking)
    {
        var blockers = game.hasGameUiBlockers ? game.gameUiBlockers.Value : new HashSet<object>();
        if (blocking) blockers.Add(this);
        else blockers.Remove(this);
        game.ReplaceGameUiBlockers(blockers);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _panel);
        UiTweens.KillAndClear(ref _rebuild);
        UiTweens.KillAndClear(ref _scroll);
        if (_linkedEntity is { } entity)
        {
            if (entity.hasAnySequenceIndexListener) entity.RemoveAnySequenceIndexListener(this, false);
            if (entity.hasAnyHuntCompleteRemovedListener) entity.RemoveAnyHuntCompleteRemovedListener(this, false);
        }
        ClearEntries();
        if (_listener is not null)
        {
            _listener.DestroyListenerEntity(this);
            _listener = null;
        }
        if (_contexts is { } contexts) SetBlocking(contexts.game, false);
        if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
        MenuBarView.StepAside(this, false);
        base.Cleanup(isPooled);
    }
}
