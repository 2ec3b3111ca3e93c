using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.App;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.ScavengerHunt.Model;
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
using Varnix;

namespace ScavengerHunt.Views
{
    /// <summary>The countdown texts of the hunt: the hunt screen's and the entry button's.</summary>
    public static class HuntCountdown
    {
        /// <summary>"{0}d : {1}h", "{0}h : {1}m", "{0}m : {1}s", "{0}s", or "0s" once the end is reached.</summary>
        public static string Screen(TimeSpan left)
        {
            if (left <= TimeSpan.Zero) return "0s";
            if (left.TotalDays >= 1) return Format("{0}d : {1}h", (int)left.TotalDays, left.Hours);
            if (left.TotalHours >= 1) return Format("{0}h : {1}m", left.Hours, left.Minutes);
            if (left.TotalMinutes >= 1) return Format("{0}m : {1}s", left.Minutes, left.Seconds);
            return Format("{0}s", left.Seconds);
        }

        /// <summary>"{0}d {1}h" or "{0}h {1}m", or "0s" once the end is reached.</summary>
        public static string Entry(TimeSpan left)
        {
            if (left <= TimeSpan.Zero) return "0s";
            return left.TotalDays >= 1 ? Format("{0}d {1}h", (int)left.TotalDays, left.Hours) : Format("{0}h {1}m", (int)left.TotalHours, left.Minutes);
        }

        private static string Format(string format, int a, int b = 0) => string.Format(CultureInfo.InvariantCulture, format, a, b);
    }

    /// <summary>A label counting down to the event's end, written when the shown second changes.</summary>
    public sealed class RemainingEventTimeUiView : SceneComponent, IFrameUpdatable
    {
        public UiLabel? Label;
        public bool EntryForm;

        private DateTime? _end;
        private long _shown = long.MinValue;

        public void Setup(DateTime end)
        {
            // A pill that waited hidden for the event's end shows now.
            SceneObject.SetActive(true);
            _end = end;
            _shown = long.MinValue;
            Write();
        }

        public void FrameUpdate(FrameTime time) => Write();

        private void Write()
        {
            if (_end is not { } end || Label is null) return;
            var left = end - TimeService.Instance.UtcNow;
            var second = left <= TimeSpan.Zero ? -1 : (long)left.TotalSeconds;
            if (second == _shown) return;
            _shown = second;
            Label.Text = EntryForm ? HuntCountdown.Entry(left) : HuntCountdown.Screen(left);
        }
    }

    /// <summary>
    /// The hunt's screen over the square: the location's name, the reward line and the time left at the top with the
    /// close and hint buttons, and the bottom panel listing the open groups with their progress. The list is rebuilt a
    /// moment after the step advances, the new icons flying in, and again when a finished hunt starts over. While a
    /// popup is open over the hunt the screen hides and lets input through. A tile pressed in the list scrolls to the
    /// middle and shows its group's name in a bubble over it, until something else is pressed.
    /// </summary>
    public sealed class ScavengerHuntUiView : EngineView, IAnySequenceIndexListener, IAnyHuntCompleteRemovedListener, IFrameUpdatable,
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
            SetRewardInfo(contexts);
            BottomPanelHideButton?.RemoveAllClickListeners();
            BottomPanelHideButton?.AddClickListener(_ => SetBottomPanelActive(false));
            BottomPanelShowButton?.RemoveAllClickListeners();
            BottomPanelShowButton?.AddClickListener(_ => SetBottomPanelActive(true));
            // The list is open from the start, the tutorial's too: its first step speaks of the objects listed there,
            // and its finds are counted there.
            _panelOpen = false;
            SetBottomPanelActive(true, instant: true);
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
            if (instant)
            {
                BottomPanel.AnchorMin = new Vector2(0, y);
                BottomPanel.AnchorMax = new Vector2(1, y);
                return;
            }
            _panel = UiTweens.Sequence()
                .Insert(0, BottomPanel.DOAnchorMin(new Vector2(0, y), 0.4f))
                .Insert(0, BottomPanel.DOAnchorMax(new Vector2(1, y), 0.4f).SetEase(Ease.OutBack))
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

        public void FrameUpdate(FrameTime time)
        {
            if (CanvasGroup is null) return;
            var popup = HuntPopups.AnyOpen();
            CanvasGroup.Alpha = popup ? 0 : 1;
            CanvasGroup.BlocksRaycasts = !popup;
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
            if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
            MenuBarView.StepAside(this, false);
            base.Cleanup(isPooled);
        }
    }

    /// <summary>How a hunt view lets go of a view it made for an entity of its own, when the hunt closes or moves on.</summary>
    public static class HuntViewRelease
    {
        /// <summary>
        /// Unlinks <paramref name="view"/> and destroys its <paramref name="entity"/> (unless it is on its way out
        /// already), so the view's object can go with no link left. The hunt's entities all go in one batch when it
        /// closes: an entity whose destroyed notice is still to come has no listener left for it, and the notice
        /// passes it over.
        /// </summary>
        public static void LetGo(EngineView view, GameEntity? entity)
        {
            view.Unlink();
            if (entity is { isEnabled: true, isDestroyed: false }) entity.isDestroyed = true;
        }
    }

    public static class HuntPopups
    {
        /// <summary>A popup is open over the hunt: one of the modal stack of popups other than the tutorial's overlay, which points at the screen it lies over.</summary>
        public static bool AnyOpen()
        {
            if (Contexts.sharedInstance.app.GetEntityWithModalStack(ModalCategory.Popup)?.modalStack.Value is not { Count: > 0 } stack) return false;
            for (var i = 0; i < stack.Count; i++)
            {
                if (!stack[i].isScavengerHuntTutorial) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// A group's tile in the bottom panel: its icon, its name and how many of its objects are found. A press selects it,
    /// and its parents hear of its selection and deselection.
    /// </summary>
    public sealed class CollectableGroupProgressView : EngineView, IScavengerHuntAnyCollectedListener, IScavengerHuntAnyCollectedRemovedListener,
        IHideIconListener, IHideIconRemovedListener, IPointerClickHandler, ISelectHandler, IDeselectHandler
    {
        public UiImage? GroupImage;
        public UiLabel? ProgressLabel;
        public UiLabel? NameLabel;
        public SceneObject? InProgress;
        public SceneObject? Complete;

        public string Group => _linkedEntity is { hasScavengerHuntObjectGroup: true } e ? e.scavengerHuntObjectGroup.Value : string.Empty;

        public string Progress => ProgressLabel?.Text ?? string.Empty;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            entity.AddScavengerHuntAnyCollectedListener(this);
            entity.AddScavengerHuntAnyCollectedRemovedListener(this);
            entity.AddHideIconListener(this);
            entity.AddHideIconRemovedListener(this);
            var group = entity.scavengerHuntObjectGroup.Value;
            var meta = contexts.game.GetEntityWithScavengerHuntObjectGroupMetaData(group);
            if (GroupImage is not null)
            {
                GroupImage.Sprite = meta?.scavengerHuntObjectGroupMetaData.Icon ?? HuntIcons.Sprite(group);
                GroupImage.Color = HuntIcons.ColorOf(group);
                GroupImage.SceneObject.SetActive(!entity.isHideIcon);
            }
            if (NameLabel is not null) NameLabel.LocalizeTextKey = meta?.scavengerHuntObjectGroupMetaData.LocalizationKey ?? "ScavengerHunt.Objects." + group + ".Name";
            UpdateProgress();
            if (entity.isHideIcon)
            {
                // A tile waiting for its flying icon grows in bare; its texts come with the icon.
                SetLabelsAlpha(0);
                Transform.LocalScale = Vector3.Zero;
                _appear = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, Vector3.One, 0.25f).SetUpdate(true);
            }
        }

        private IEnumerable<UiLabel> Labels()
        {
            if (NameLabel is not null) yield return NameLabel;
            if (ProgressLabel is not null) yield return ProgressLabel;
        }

        private void SetLabelsAlpha(float alpha)
        {
            foreach (var label in Labels()) label.Color = label.Color.WithAlpha(alpha);
        }

        /// <summary>During the tutorial each find shakes the tiles one after another, to show where finds are counted.</summary>
        private void Punch()
        {
            UiTweens.KillAndClear(ref _punch);
            var index = Transform.SiblingIndex;
            _punch = UiTweens.Manager.Virtual(0, 1, PunchSeconds, p =>
                {
                    if (IsDestroyed) return;
                    // Seven swings that die away, each one 0.25 at its widest.
                    var swing = PunchAmount * (1 - p) * MathF.Sin(p * PunchVibrato * MathF.PI);
                    Transform.LocalScale = new Vector3(1 + swing);
                })
                .SetEase(Ease.Linear).SetDelay(PunchDelay + 0.2f * index).SetUpdate(true).OnKill(() =>
                {
                    if (!IsDestroyed) Transform.LocalScale = Vector3.One;
                });
        }

        public const float PunchAmount = 0.25f;
        public const float PunchSeconds = 0.75f;
        public const int PunchVibrato = 7;
        public const float PunchDelay = 2.5f;

        private Tween? _appear;
        private Tween? _punch;
        private Tween? _fade;

        /// <summary>The tutorial's shake is on its way or running.</summary>
        public bool IsPunching => _punch is { IsActive: true };

        public void UpdateProgress()
        {
            if (_contexts is not { } contexts || _linkedEntity is not { isEnabled: true } entity) return;
            int total = 0, found = 0;
            foreach (var member in contexts.game.GetEntitiesWithScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value))
            {
                if (!member.isScavengerHuntCollectable) continue;
                total++;
                if (member.isScavengerHuntCollected) found++;
            }
            if (ProgressLabel is not null) ProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", found, total);
            var done = total > 0 && found == total;
            Complete?.SetActive(done);
            InProgress?.SetActive(!done);
            if (done && !contexts.config.scavengerHunt.Batches) Transform.SetAsLastSibling();
        }

        public void OnScavengerHuntAnyCollected(GameEntity entity)
        {
            if (_contexts is not { } contexts || _linkedEntity is null) return;
            if (HuntTutorialState.IsRunning(contexts)) Punch();
            if (entity.hasScavengerHuntObjectGroup && entity.scavengerHuntObjectGroup.Value == Group) UpdateProgress();
        }

        public void OnScavengerHuntAnyCollectedRemoved(GameEntity entity)
        {
            if (entity.hasScavengerHuntObjectGroup && entity.scavengerHuntObjectGroup.Value == Group) UpdateProgress();
        }

        public void OnPointerClick(PointerEventData eventData) => eventData.EventSystem?.SetSelected(SceneObject);

        public void OnSelect() => SendUpwards(r => r.OnElementSelected(this));

        public void OnDeselect() => SendUpwards(r => r.OnElementDeselected(this));

        /// <summary>Tells every receiver on each parent, from the nearest up; none need be there.</summary>
        private void SendUpwards(Action<IElementSelectionReceiver> call)
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                foreach (var receiver in t.SceneObject.Components.OfType<IElementSelectionReceiver>().ToArray()) call(receiver);
            }
        }

        public void OnHideIcon(GameEntity entity) => GroupImage?.SceneObject.SetActive(false);

        public void OnHideIconRemoved(GameEntity entity)
        {
            GroupImage?.SceneObject.SetActive(true);
            UiTweens.KillAndClear(ref _fade);
            var labels = Labels().ToList();
            var sequence = UiTweens.Sequence().SetUpdate(true);
            foreach (var label in labels) sequence.Insert(0, label.Label.DOFade(1, 0.5f));
            _fade = sequence;
        }

        public override void Unlink()
        {
            if (_linkedEntity is { } entity)
            {
                if (entity.hasScavengerHuntAnyCollectedListener) entity.RemoveScavengerHuntAnyCollectedListener(this, false);
                if (entity.hasScavengerHuntAnyCollectedRemovedListener) entity.RemoveScavengerHuntAnyCollectedRemovedListener(this, false);
                if (entity.hasHideIconListener) entity.RemoveHideIconListener(this, false);
                if (entity.hasHideIconRemovedListener) entity.RemoveHideIconRemovedListener(this, false);
            }
            UiTweens.KillAndClear(ref _appear, complete: true);
            UiTweens.KillAndClear(ref _punch);
            UiTweens.KillAndClear(ref _fade, complete: true);
            base.Unlink();
        }
    }

    /// <summary>The close button of the hunt: hidden during the tutorial, and doing nothing once the hunt is complete.</summary>
    public sealed class CloseButton : SceneComponent, IFrameUpdatable
    {
        private UiButtonBase? _button;

        /// <summary>The button that closes the hunt; it listens from the moment it is set (the template sets it after adding this).</summary>
        public UiButtonBase? Button
        {
            get => _button;
            set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
        }

        private static void OnPressed(UiButtonBase button) => Close(Contexts.sharedInstance);

        public static void Close(Contexts contexts)
        {
            if (contexts.game.isHuntComplete) return;
            contexts.game.isScavengerHuntOpened = false;
        }

        public void FrameUpdate(FrameTime time) => Button?.SceneObject.SetActive(!HuntTutorialState.IsRunning(Contexts.sharedInstance));

        protected override void OnDestroyed() => Button?.RemoveClickListener(OnPressed);
    }

    /// <summary>
    /// The hint button: its stock ("+" when empty), hidden during the tutorial; a press asks for a hint unless the hunt is
    /// complete. Bought glasses fly in from the middle of the screen before the stock shows them.
    /// </summary>
    public sealed class ScavengerHuntHintButton : SceneComponent, IFrameUpdatable, IScavengerHuntAnyAnimateFlyingHintListener
    {
        private UiButtonBase? _button;

        /// <summary>The button that asks for a hint; it listens from the moment it is set (the template sets it after adding this).</summary>
        public UiButtonBase? Button
        {
            get => _button;
            set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
        }

        public UiLabel? AmountLabel;
        public UiImage? FlyingHint;

        private GameEntity? _listener;
        private int _pending;
        private float _flight = -1;
        private Vector2 _origin;

        protected override void OnAdded()
        {
            var contexts = Contexts.sharedInstance;
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddScavengerHuntAnyAnimateFlyingHintListener(this);
            FlyingHint?.SceneObject.SetActive(false);
        }

        private static void OnPressed(UiButtonBase button) => Press(Contexts.sharedInstance);

        public static void Press(Contexts contexts)
        {
            if (contexts.game.isHuntComplete) return;
            contexts.game.CreateEntity().isScavengerHuntHintRequest = true;
        }

        public static string AmountText(int stock) => stock < 1 ? "+" : stock.ToString(CultureInfo.InvariantCulture);

        public void OnScavengerHuntAnyAnimateFlyingHint(GameEntity entity, int amount)
        {
            _pending = amount;
            _flight = 0;
            if (FlyingHint is null || Button is null) return;
            var parent = FlyingHint.SceneObject.Transform.Parent!.SceneObject.RectTransform();
            _origin = parent.ScreenToLocal(new Vector2(parent.ScreenRect.Center.X, parent.ScreenRect.Y + parent.ScreenRect.Height * 0.4f));
            FlyingHint.SceneObject.SetActive(true);
        }

        public void FrameUpdate(FrameTime time)
        {
            var contexts = Contexts.sharedInstance;
            Button?.SceneObject.SetActive(!HuntTutorialState.IsRunning(contexts));
            var stock = contexts.game.ScavengerHuntHintAmountOrDefault(0);
            if (_flight >= 0 && FlyingHint is not null && Button is not null)
            {
                var duration = Math.Max(0.1f, contexts.config.scavengerHunt.FlyingConsumableAnimDuration) + 0.5f;
                _flight += time.UnscaledDeltaTime;
                var t = Math.Clamp(_flight / duration, 0, 1);
                var target = Button.SceneObject.RectTransform().AnchoredPosition;
                var control = _origin + (target - _origin) / 2 + new Vector2(0, 0.8f * Vector2.Distance(_origin, target));
                var p = (1 - t) * (1 - t) * _origin + 2 * (1 - t) * t * control + t * t * target;
                FlyingHint.SceneObject.RectTransform().AnchoredPosition = p;
                if (t >= 1)
                {
                    _flight = -1;
                    _pending = 0;
                    FlyingHint.SceneObject.SetActive(false);
                }
            }
            var text = AmountText(stock - _pending);
            if (AmountLabel is not null && AmountLabel.Text != text) AmountLabel.Text = text;
        }

        protected override void OnDestroyed()
        {
            Button?.RemoveClickListener(OnPressed);
            _listener?.DestroyListenerEntity(this);
            _listener = null;
        }
    }

    /// <summary>
    /// The flying icons of the hunt screen: each request flies its icon from its screen point to its target point and,
    /// on arrival, shows the waiting entry's icon.
    /// </summary>
    public sealed class FlyingCollectableView : EngineView, IAnyStartFlyingCollectablesListener, IFrameUpdatable
    {
        public const string TemplateName = "FlyingCollectable";

        private readonly List<Flight> _flights = new();
        private readonly Stack<UiImage> _pool = new();
        private GameEntity? _listener;

        /// <summary>The longest a found object's icon flies.</summary>
        public const float MaxFlightSeconds = 1f;

        public int Flying => _flights.Count;

        private sealed record Flight(UiImage Icon, Vector2 From, Vector2 To, GameEntity? Target)
        {
            public float Time;
        }

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyStartFlyingCollectablesListener(this);
        }

        public void OnAnyStartFlyingCollectables(GameEntity entity, Sprite sprite, Vector2 screenPosition, Vector2 targetPosition, GameEntity targetEntity)
        {
            Transform.SetAsLastSibling();
            var rect = SceneObject.RectTransform();
            var icon = _pool.Count > 0 ? _pool.Pop() : UiKit.Image(Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(120, 120), Vector2.Zero, Color.White);
            icon.SceneObject.SetActive(true);
            icon.Sprite = sprite;
            icon.Color = HuntIcons.ColorOf(sprite.Name);
            var flight = new Flight(icon, rect.ScreenToLocal(screenPosition), rect.ScreenToLocal(targetPosition), targetEntity);
            icon.SceneObject.RectTransform().AnchoredPosition = flight.From;
            _flights.Add(flight);
        }

        public void FrameUpdate(FrameTime time)
        {
            if (_flights.Count == 0 || _contexts is not { } contexts) return;
            // Capped, so a flight stays the passing effect it is whatever the currency config says.
            var duration = Math.Clamp(0.3f * (contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyDuration : 1f), 0.05f, MaxFlightSeconds);
            for (var i = _flights.Count - 1; i >= 0; i--)
            {
                var flight = _flights[i];
                flight.Time += time.UnscaledDeltaTime;
                var t = Math.Clamp(flight.Time / duration, 0, 1);
                flight.Icon.SceneObject.RectTransform().AnchoredPosition = Vector2.Lerp(flight.From, flight.To, t);
                if (t < 1) continue;
                if (flight.Target is { isEnabled: true, isHideIcon: true } target) target.isHideIcon = false;
                flight.Icon.SceneObject.SetActive(false);
                _pool.Push(flight.Icon);
                _flights.RemoveAt(i);
            }
        }

        public override void Cleanup(bool isPooled)
        {
            _flights.Clear();
            _listener?.DestroyListenerEntity(this);
            _listener = null;
            base.Cleanup(isPooled);
        }
    }

    /// <summary>The small tile over a found object: its group's icon and progress, rising in and fading out.</summary>
    public sealed class CollectableGroupProgressPopup : EngineView, IScavengerHuntAnyCollectedListener, IFrameUpdatable
    {
        public const float WorldOffsetY = 1.6f;
        public const float Seconds = 1.6f;

        public CollectableGroupProgressView? Popup;
        public CanvasGroup? CanvasGroup;

        private GameEntity? _popupEntity;
        private Vector3 _at;
        private float _time = -1;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            entity.AddScavengerHuntAnyCollectedListener(this);
            if (CanvasGroup is not null)
            {
                CanvasGroup.Alpha = 0;
                CanvasGroup.BlocksRaycasts = false;
            }
        }

        public void OnScavengerHuntAnyCollected(GameEntity entity)
        {
            if (_contexts is not { } contexts || entity.isScavengerHuntInitializing || !entity.isScavengerHuntCollectable || Popup is null) return;
            HuntViewRelease.LetGo(Popup, _popupEntity);
            _popupEntity = contexts.game.CreateScavengerHuntEntity();
            _popupEntity.AddScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value);
            Popup.Link(contexts, _popupEntity);
            _at = entity.Position3OrDefault(Vector3.Zero);
            _time = 0;
        }

        public void FrameUpdate(FrameTime time)
        {
            if (_time < 0 || CanvasGroup is null || Popup is null || _contexts is not { } contexts) return;
            _time += time.UnscaledDeltaTime;
            var controller = HuntCamera.Controller(contexts.game);
            if (controller is not null)
            {
                var screen = controller.WorldToScreenPoint(_at + new Vector3(0, WorldOffsetY, 0));
                var rect = SceneObject.RectTransform();
                var rise = Math.Min(1, _time / 0.25f) * 40;
                Popup.SceneObject.RectTransform().AnchoredPosition = rect.ScreenToLocal(screen) + new Vector2(0, rise);
            }
            CanvasGroup.Alpha = _time < 0.25f ? _time / 0.25f : _time > Seconds - 0.25f ? Math.Max(0, (Seconds - _time) / 0.25f) : 1;
            if (_time >= Seconds) _time = -1;
            // While it shows, a tap on the tile is the tile's, not the square's under it; gone, it takes none.
            CanvasGroup.BlocksRaycasts = _time >= 0;
        }

        public override void Cleanup(bool isPooled)
        {
            if (_linkedEntity is { hasScavengerHuntAnyCollectedListener: true } entity) entity.RemoveScavengerHuntAnyCollectedListener(this, false);
            if (Popup is not null) HuntViewRelease.LetGo(Popup, _popupEntity);
            _popupEntity = null;
            base.Cleanup(isPooled);
        }
    }
}
