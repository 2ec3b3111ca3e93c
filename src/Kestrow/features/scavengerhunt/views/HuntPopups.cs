using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Levels.Service;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.UserData.Persisted;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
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
    /// <summary>The step tutorial: its stored completion, its steps and its end.</summary>
    public sealed class TutorialFeature : Feature
    {
        public TutorialFeature(Contexts contexts)
        {
            Add(new TutorialUserDataSystem(contexts));
            Add(new TutorialStepSystem(contexts));
            Add(new TutorialRemoveSystem(contexts));
        }
    }

    /// <summary>Whether the tutorial is done, kept as 1 or 0 under the game's name followed by ".Scavenger.HuntV3.Tutorial.Complete".</summary>
    public sealed class TutorialUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
        PersistedValue.Flag(PersistedStore.Preferences, () => Key),
        ContextValue.Flag(GameMatcher.ScavengerHuntTutorialComplete, () => contexts.game.isScavengerHuntTutorialComplete, v => contexts.game.isScavengerHuntTutorialComplete = v))
    {
        public static string Key => LevelService.GameName + ".Scavenger.HuntV3.Tutorial.Complete";
    }

    /// <summary>A step points the camera at its object; a step past the last completes the tutorial.</summary>
    public sealed class TutorialStepSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TutorialStep);

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var levels = contexts.config.scavengerHunt.TutorialLevels ?? [];
            var s = game.tutorialStep.Value;
            if (s >= levels.Length)
            {
                game.isScavengerHuntTutorialComplete = true;
                Tracking.Instance?.TrackScavengerHuntTutorial(s, "tutorial_complete");
                return;
            }
            foreach (var target in game.GetCollectablesByGroup(levels[s].GroupName))
            {
                if (target.scavengerHuntObjectIndex.Value != levels[s].Index || !target.hasPosition3) continue;
                var position = target.position3.Value + (s == 0 ? new Vector3(0, 1.9f, 0) : Vector3.Zero);
                game.scavengerHuntCameraEntity?.ReplaceTutorialStepTarget(position);
                if (s == 0) Tracking.Instance?.TrackScavengerHuntTutorial(0, "tutorial_start");
            }
        }
    }

    /// <summary>The tutorial's end, or a level event while it shows, removes its step and its overlay.</summary>
    public sealed class TutorialRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added(), GameMatcher.CurrentLevel.Added(), GameMatcher.ScavengerHuntTutorialComplete.Added());

        protected override bool Filter(GameEntity entity) => contexts.game.isScavengerHuntTutorial;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            if (game.hasTutorialStep) game.RemoveTutorialStep();
            if (game.scavengerHuntTutorialEntity is { } overlay) overlay.isDestroyed = true;
        }
    }

    /// <summary>
    /// The step tutorial's overlay: it darkens the square except round the object of the step and explains. At the first
    /// step a tap anywhere goes on; at the second the taps reach the square and the pointed object must be found.
    /// </summary>
    public sealed class TutorialPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable
    {
        public const float ShowDelay = 0.75f;

        public Image? InteractableImage;
        public CutoutMaskUI? Shade;
        public RectTransform? Hole;
        public UiLabel? TutorialLabel;
        public CanvasGroup? InfoView;
        public UiImage? Hand;

        private float _time;
        private bool _isVisible;

        public bool IsVisible => _isVisible;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            entity.isGameUiIgnoreModal = true;
            entity.isGameUiIgnorePopupBackground = true;
            _time = 0;
            _isVisible = false;
        }

        public void AddListeners() { }

        public void RemoveListeners() { }

        private int Step => _contexts is { } c && c.game.hasTutorialStep ? c.game.tutorialStep.Value : 0;

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!_isVisible || _contexts is not { } contexts || Step != 0) return;
            Tracking.Instance?.TrackScavengerHuntTutorial(1, "grandma");
            _isVisible = false;
            _time = -0.25f;
            contexts.game.ReplaceTutorialStep(1);
        }

        public void FrameUpdate(FrameTime time)
        {
            if (_contexts is not { } contexts) return;
            _time += time.UnscaledDeltaTime;
            var step = Step;
            var show = _time >= ShowDelay;
            _isVisible = show && !contexts.game.isScavengerHuntTutorialComplete;
            if (InteractableImage is not null) InteractableImage.RaycastTarget = step == 0;
            var alpha = show ? Math.Min(1, (_time - ShowDelay) / 0.35f) : 0;
            if (InfoView is not null) InfoView.Alpha = alpha;
            if (Shade is not null) Shade.Color = Color.Black.WithAlpha(0.55f * alpha);
            var key = step == 0 ? "ScavengerHunt.Tutorial.Step1" : step == 1 ? "ScavengerHunt.Tutorial.Step2" : "ScavengerHunt.Tutorial.Step3";
            if (TutorialLabel is not null && TutorialLabel.LocalizeTextKey != key) TutorialLabel.LocalizeTextKey = key;
            Hand?.SceneObject.SetActive(step == 1 && show);
            if (Hand is not null) Hand.Alpha = (float)(0.6 + 0.4 * Math.Sin(_time * 6));
            // The hole follows the object of the step on the screen.
            if (Hole is not null && HuntTutorialState.Expected(contexts) is { } expected && HuntCamera.Controller(contexts.game) is { } controller)
            {
                var target = contexts.game.GetCollectablesByGroup(expected.GroupName).FirstOrDefault(e => e.scavengerHuntObjectIndex.Value == expected.Index);
                if (target is { hasPosition3: true } && Hole.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } parent)
                {
                    var screen = controller.WorldToScreenPoint(target.position3.Value);
                    Hole.AnchoredPosition = parent.ScreenToLocal(screen) - parent.Rect.Size * (new Vector2(0.5f) - parent.Pivot) + new Vector2(0, 40);
                    if (Hand is not null) Hand.SceneObject.RectTransform().AnchoredPosition = Hole.AnchoredPosition + new Vector2(90, -110);
                }
            }
        }
    }

    /// <summary>The one-popup tutorial: how to play, and a start button that closes it.</summary>
    public class ScavengerHuntPopup : ModalUiPopup, IModalDelegate
    {
        public UiButtonBase? StartButton;

        public void AddListeners() => StartButton?.AddClickListener(_ =>
        {
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        });

        public void RemoveListeners() { }
    }

    public sealed class ScavengerHuntTutorialPopup : ScavengerHuntPopup
    {
        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            if (StartButton is UiButton { Label: { } label })
                label.LocalizeTextKey = contexts.game.isFirstTimeHuntCompleted ? "ScavengerHunt.Tutorial.Restart" : "ScavengerHunt.Tutorial.Start";
        }
    }

    /// <summary>
    /// The hunt's end: the reward skins it unlocked, or its coins. It comes in piece by piece (the trophy, the title,
    /// the subtitle, the reward, and last the continue button, which takes no press before it is there) while confetti
    /// rises at both sides over and over. Continue starts the hunt over (the objects swap places) and closes the scene a
    /// frame later.
    /// </summary>
    public sealed class HuntCompletePopupView : ModalUiPopup, IModalDelegate
    {
        public const float Drop = 50;
        public const float ContinueAt = 1.5f;

        public UiImage? Emoji;
        public UiLabel? Title;
        public UiLabel? Subtitle;
        public UiButton? ContinueButton;
        public UiImage[] RewardIcons = [];
        public UiImage[] CoinIcons = [];
        public UiImage? ParticlesLeft;
        public UiImage? ParticlesRight;
        public CanvasGroup? RewardGroup;
        public RectTransform? SkinRewardGroup;
        public RectTransform? CoinRewardGroup;
        public UiLabel? CoinRewardAmountLabel;

        private readonly Dictionary<RectTransform, Vector2> _positions = new();
        private Sequence? _entrance;
        private Sequence? _confetti;

        /// <summary>The entrance is still playing.</summary>
        public bool IsEntering => _entrance is { IsActive: true };

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            Remember();
            var config = contexts.config.scavengerHunt;
            var ids = config.RewardIds ?? [];
            var unlocked = contexts.game.isJustUnlocked;
            var n = Math.Min(RewardIcons.Length, ids.Length);
            for (var i = 0; i < n; i++)
            {
                if (contexts.game.GetEntityWithSkinId(ids[i]) is not { } skin) continue;
                // An environment shows as a palm, any other skin as a car.
                var environment = skin.hasSkinType && skin.skinType.Value.Contains("Environment", StringComparison.OrdinalIgnoreCase);
                RewardIcons[i].Sprite = new Sprite(skin.skinId.Value) { Icon = environment ? GameIcons.Palm : GameIcons.Car };
                RewardIcons[i].SceneObject.SetActive(unlocked);
                if (i < CoinIcons.Length) CoinIcons[i].SceneObject.SetActive(!unlocked);
            }
            // The icons shown share the row, centred.
            var shown = RewardIcons.Where(i => i.SceneObject.ActiveSelf).ToList();
            for (var i = 0; i < shown.Count; i++)
                shown[i].SceneObject.RectTransform().AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * 220, 0);
            SkinRewardGroup?.SceneObject.SetActive(unlocked);
            CoinRewardGroup?.SceneObject.SetActive(!unlocked);
            if (CoinRewardAmountLabel is not null) CoinRewardAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", config.CoinRewardAmount);
        }

        /// <summary>The authored places the entrance and the confetti move back to (taken once, before any animation moved them).</summary>
        private void Remember()
        {
            if (_positions.Count > 0) return;
            foreach (var rect in Moved().Concat(Particles().Select(p => p.SceneObject.RectTransform())))
                _positions[rect] = rect.AnchoredPosition;
        }

        private IEnumerable<RectTransform> Moved()
        {
            if (Title is not null) yield return Title.SceneObject.RectTransform();
            if (Subtitle is not null) yield return Subtitle.SceneObject.RectTransform();
            if (ContinueButton is not null) yield return ContinueButton.SceneObject.RectTransform();
            if (CoinRewardGroup is not null) yield return CoinRewardGroup;
            if (SkinRewardGroup is not null) yield return SkinRewardGroup;
        }

        private IEnumerable<UiImage> Particles()
        {
            if (ParticlesLeft is not null) yield return ParticlesLeft;
            if (ParticlesRight is not null) yield return ParticlesRight;
        }

        public override void Show(Action<ModalEngineView>? onComplete)
        {
            base.Show(onComplete);
            PlayEntrance();
        }

        private void PlayEntrance()
        {
            Remember();
            UiTweens.KillAndClear(ref _entrance);
            UiTweens.KillAndClear(ref _confetti);
            var buttonLabel = ContinueButton?.Label;
            foreach (var graphic in new Graphic?[] { Emoji?.Image, Title?.Label, Subtitle?.Label, buttonLabel?.Label })
                if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(0);
            if (RewardGroup is not null) RewardGroup.Alpha = 0;
            foreach (var rect in Moved()) rect.AnchoredPosition = _positions[rect] - new Vector2(0, Drop);
            if (ContinueButton is not null) ContinueButton.IsInteractable = false;

            const float d = 0.5f;
            var entrance = UiTweens.Sequence().SetUpdate(true);
            if (Emoji is not null) entrance.Insert(0.3f, Emoji.Image.DOFade(1, d));
            if (Title is not null) entrance.Insert(0.4f, Title.Label.DOFade(1, d)).Insert(0.4f, MoveBack(Title.SceneObject.RectTransform(), d));
            if (Subtitle is not null) entrance.Insert(0.5f, Subtitle.Label.DOFade(1, d)).Insert(0.5f, MoveBack(Subtitle.SceneObject.RectTransform(), d));
            if (CoinRewardGroup is not null) entrance.Insert(0.6f, MoveBack(CoinRewardGroup, d));
            if (SkinRewardGroup is not null) entrance.Insert(0.6f, MoveBack(SkinRewardGroup, d));
            if (RewardGroup is not null) entrance.Insert(0.6f, RewardGroup.DOFade(1, d));
            if (buttonLabel is not null) entrance.Insert(ContinueAt, buttonLabel.Label.DOFade(1, d));
            if (ContinueButton is { } button)
                entrance.Insert(ContinueAt, MoveBack(button.SceneObject.RectTransform(), d)).InsertCallback(ContinueAt, () => button.IsInteractable = true);
            _entrance = entrance;

            // The confetti: from the middle out to both sides, rising in and falling away, again and again.
            var particles = Particles().ToList();
            if (particles.Count == 0) return;
            var confetti = UiTweens.Sequence().SetUpdate(true).SetLoops(-1);
            confetti.AppendCallback(() =>
            {
                foreach (var p in particles)
                {
                    p.SceneObject.RectTransform().AnchoredPosition = Vector2.Zero;
                    p.Image.Color = p.Image.Color.WithAlpha(0);
                }
            });
            confetti.AppendInterval(1f);
            var at = confetti.Duration;
            foreach (var p in particles)
            {
                var rect = p.SceneObject.RectTransform();
                confetti.Insert(at, rect.DOAnchorPos(_positions[rect], 0.4f).SetEase(Ease.OutExpo)).Insert(at, p.Image.DOFade(1, 0.2f));
            }
            at += 0.4f;
            foreach (var p in particles)
            {
                var rect = p.SceneObject.RectTransform();
                confetti.Insert(at, UiTweens.Manager.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, _positions[rect] - new Vector2(0, 40), 0.5f))
                    .Insert(at, p.Image.DOFade(0, 0.5f));
            }
            _confetti = confetti;
        }

        private Tween MoveBack(RectTransform rect, float duration) => rect.DOAnchorPos(_positions[rect], duration);

        public void AddListeners() => ContinueButton?.AddClickListener(_ => Continue());

        public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

        public void Continue()
        {
            if (_contexts is not { } contexts) return;
            contexts.game.isShuffle = true;
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
            // The shuffle runs first; the scene closes a frame after the press.
            UiTweens.Sequence().AppendInterval(0.001f).AppendCallback(() => contexts.game.isScavengerHuntOpened = false).SetUpdate(true);
        }

        public override void Cleanup(bool isPooled)
        {
            UiTweens.KillAndClear(ref _entrance);
            UiTweens.KillAndClear(ref _confetti);
            base.Cleanup(isPooled);
        }
    }

    /// <summary>
    /// The glass shop: one glass for a video, used at once, and packs from the store (hidden when the configuration turns
    /// the packs off).
    /// </summary>
    public sealed class ShopPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
    {
        public const string Trigger = "scavenger_hunt_magnifying";

        public UiButtonBase? RewardedButton;
        public UiButtonBase[] IapButtons = [];
        public UiLabel[] IapCountLabels = [];
        public UiLabel[] IapPriceLabels = [];
        public string[] ProductNames = [];

        // The shop can open while the store is still starting, when it knows no price yet: the prices are read
        // again once it has started, so the buttons never keep "$???".
        private bool _pricesKnown;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            var disabled = contexts.config.scavengerHunt.DisableConsumableIap;
            for (var i = 0; i < IapButtons.Length; i++)
            {
                var product = i < ProductNames.Length ? HintIapProduct.Find(ProductNames[i]) : null;
                IapButtons[i].SceneObject.Transform.Parent!.SceneObject.SetActive(!disabled && product is not null);
                if (product is null) continue;
                IapCountLabels[i].Text = product.Amount.ToString(CultureInfo.InvariantCulture);
                var name = product.ProductName;
                IapButtons[i].RemoveAllClickListeners();
                IapButtons[i].AddClickListener(b => { if (IapService.HasInstance) _ = IapService.Instance.BuyProduct(name, Trigger); });
            }
            ShowPrices();
        }

        public void FrameUpdate(FrameTime time)
        {
            if (!_pricesKnown) ShowPrices();
        }

        private void ShowPrices()
        {
            _pricesKnown = IapService.HasInstance && IapService.Instance.IsInitialized;
            if (!_pricesKnown && IapPriceLabels.Length > 0 && IapPriceLabels[0].Text.Length > 0) return;
            for (var i = 0; i < IapPriceLabels.Length && i < ProductNames.Length; i++)
            {
                if (HintIapProduct.Find(ProductNames[i]) is not { } product) continue;
                IapPriceLabels[i].Text = _pricesKnown ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
            }
        }

        public void AddListeners() => RewardedButton?.AddClickListener(_ => OnRewardedClicked());

        public void RemoveListeners() => RewardedButton?.RemoveAllClickListeners();

        public void OnRewardedClicked()
        {
            if (_contexts is not { } contexts) return;
            UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("scavenger_hunt", "scavenger_hunt_magnifying"), watched =>
            {
                if (!watched) return;
                var game = contexts.game;
                var stock = game.ScavengerHuntHintAmountOrDefault(0) + 1;
                game.ReplaceScavengerHuntHintAmount(stock);
                game.CreateEntity().isScavengerHuntHintRequest = true;
                if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
                Tracking.Instance?.TrackCurrencyReceived("scavenger_hunt_magnifying_rv", 1, stock, "magnifying_glass", CurrencyTrackingExtension.SoftCurrency);
            }, null);
        }
    }

    /// <summary>The bought pack: how many glasses it held; continue sends them flying to the hint button.</summary>
    public sealed class ShopSuccessPopupView : ModalUiPopup, IModalDelegate
    {
        public const string TemplateName = "ScavengerHunt ShopSuccessPopup";

        public UiButton? ContinueButton;
        public UiLabel? AmountLabel;

        private int _amount;

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            if (!entity.hasPurchaseSuccessData) return;
            _amount = entity.purchaseSuccessData.Value.Amount;
            if (AmountLabel is not null) AmountLabel.Text = "x" + _amount.ToString(CultureInfo.InvariantCulture);
        }

        public void AddListeners() => ContinueButton?.AddClickListener(_ => Continue());

        public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

        public void Continue()
        {
            if (_contexts is not { } contexts) return;
            if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
            contexts.game.CreateEntity().AddScavengerHuntAnimateFlyingHint(_amount);
        }
    }
}
