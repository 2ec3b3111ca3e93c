/*
 * Shows a won skin piece and plays its progress, its unlock and its two buttons. Create builds the
 * object tree once and wires the public fields; Setup then fills it for one reward, and Cleanup
 * releases that reward's sprites and listeners. Each Animate method only builds a sequence and
 * returns it, so the caller decides which ones play and in what order. The buttons stay hidden
 * until AnimateRvButton raises them, and their outcome leaves through ButtonCallback. FrameUpdate
 * turns the flare all the while, at a speed that AnimateUnlock raises for a time.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using SkinPieces.Model;
using Varnix.CodeGeneration;

namespace SkinPieces.Views
{
    /// <summary>
    /// The gumball machine's prize of a skin piece: the skin, its pieces on a bar in the rarity's colours, the unlock
    /// when the piece completes it, and, when extra pieces are on, a second piece for a rewarded video or a plain claim.
    /// <see cref="ButtonCallback"/> says which: true after a watched video, false for the claim.
    /// </summary>
    public sealed class SkinPieceGumballRewardView : SceneComponent, IFrameUpdatable
    {
        public const string TemplateName = "SkinPieceGumballRewardView";
        public const float FlareSpeedNormal = 90;
        public const float FlareSpeedFast = 160;

        public UiImage? Icon;
        public UiImage? Icon2;
        public UiLabel? ProgressLabel;
        public RectTransform? ProgressBarFill;
        public UiImage? ProgressBarImage;
        public List<UiImage> ColoredOutlines = [];
        public CanvasGroup? LockedGroup;
        public CanvasGroup? UnlockedGroup;
        public CanvasGroup? ProgressBarGroup;
        public GradientUiComponent? UnlockedBackground;
        public RectTransform? Flare;
        public CanvasGroup? RvButtonGroup;
        public UiButton? RvButton;
        public CanvasGroup? ClaimButtonGroup;
        public UiButton? ClaimButton;

        /// <summary>
        /// The reward and its rarity record are kept from Setup because AnimateProgressBarAdvance
        /// works out the next count from them later.
        /// </summary>
        private ISkinPieceGumballMachineReward? _reward;
        private RarityConfig? _rarity;
        // The icon of the skin shown, held from Setup until Cleanup.
        private AssetReference? _iconOp;
        /// <summary>
        /// Multiplied by the unscaled frame time and added to the flare's Z angle, so a change of
        /// speed alters the turning without a jump in the angle.
        /// </summary>
        private float _flareSpeed = FlareSpeedNormal;
        private float _flareRotation;

        public event Action<bool>? ButtonCallback;

        public float FlareSpeed => _flareSpeed;

        /// <summary>
        /// Click listeners are added here, not replaced, so those of an earlier reward must be
        /// gone, through Cleanup or OnRvSuccess, before the view is set up again; otherwise one
        /// click would be answered twice.
        /// </summary>
        public void Setup(Contexts contexts, ISkinPieceGumballMachineReward reward)
        {
            _reward = reward;
            if (reward.RewardSkin is { hasSkinData: true } skin)
            {
                var data = skin.skinData.Value;
                _iconOp = data.IconReference;
                // Icon belongs to the locked look and Icon2 to the owned one, so both get the
                // skin's colour and sprite and the swap at the unlock shows the same skin.
                foreach (var icon in new[] { Icon, Icon2 })
                {
                    if (icon is null) continue;
                    icon.Color = SkinSwatch.ColorOf(data);
                    icon.Sprite = new Sprite(data.Id) { Icon = SkinSwatch.IconOf(data) };
                }
            }
            _rarity = contexts.config.skinPieces.GetRarityConfig(reward.Rarity);
            // Without a record for the rarity the need is 0: the label then reads, say, "3/0", the
            // fill keeps its end because ShowFill skips a need of 0, and the colours are left as
            // they were built.
            var needed = _rarity?.PiecesNeeded ?? 0;
            // The skin's count as it stands, without adding the piece being shown;
            // AnimateProgressBarAdvance adds that one.
            var progress = reward.RewardSkin is { hasSkinPiecesProgress: true } s ? s.skinPiecesProgress.Value : 0;
            SetProgressLabel(progress, needed);
            SetProgressBar(progress, needed);
            if (_rarity is { } rarity) SkinPieceBar.Colour(rarity, ProgressBarImage, ColoredOutlines, UnlockedBackground);
            SetUnlocked(false);
            _flareSpeed = FlareSpeedNormal;
            // Both buttons start invisible and take no clicks; Rise undoes both for the group it
            // is given.
            foreach (var group in new[] { RvButtonGroup, ClaimButtonGroup })
            {
                if (group is null) continue;
                group.Alpha = 0;
                group.BlocksRaycasts = false;
            }
            RvButton?.AddClickListener(b => b.ShowRewardedVideo(new AdCallParameters("minigame_gumball", "get_extra_skin_gumball", ""), OnRvSuccess, null));
            ClaimButton?.AddClickListener(_ => ButtonCallback?.Invoke(false));
        }

        public void SetProgressLabel(int progress, int total) => SkinPieceBar.ShowCount(ProgressLabel, progress, total);

        public void SetProgressBar(int progress, int total) => SkinPieceBar.ShowFill(ProgressBarFill, progress, total);

        /// <summary>
        /// Only the alphas change and the objects stay active, so the two looks swap in place. The
        /// piece bar goes with the locked look, as a completed skin has no count left to show.
        /// </summary>
        public void SetUnlocked(bool unlocked)
        {
            if (LockedGroup is not null) LockedGroup.Alpha = unlocked ? 0 : 1;
            if (ProgressBarGroup is not null) ProgressBarGroup.Alpha = unlocked ? 0 : 1;
            if (UnlockedGroup is not null) UnlockedGroup.Alpha = unlocked ? 1 : 0;
        }

        /// <summary>
        /// Runs when the rewarded video has succeeded. The listeners go before the callback is
        /// raised, so neither button can bring a second answer for the same reward.
        /// </summary>
        public void OnRvSuccess()
        {
            foreach (var group in new[] { RvButtonGroup, ClaimButtonGroup })
                if (group is not null) group.Alpha = 0;
            RvButton?.RemoveAllClickListeners();
            ClaimButton?.RemoveAllClickListeners();
            ButtonCallback?.Invoke(true);
        }

        public void FrameUpdate(FrameTime time)
        {
            if (Flare is null) return;
            // Unscaled time keeps the flare turning even when the game's time scale is 0.
            _flareRotation += _flareSpeed * time.UnscaledDeltaTime;
            Flare.Transform.LocalEulerAngles = new Vector3(0, 0, _flareRotation);
        }

        /// <summary>The bar moves on to the next piece: the skin's pieces plus one of the rarity's need, read now.</summary>
        public Sequence AnimateProgressBarAdvance()
        {
            // Counts one piece on top of the skin's own count, so this must be called before the
            // new piece is added to the skin, or the bar would show one too many. With 3 pieces of
            // 10 the label becomes "4/10" and the fill's end moves to 0.4. Both numbers are fixed
            // now, not when the sequence plays.
            var progress = (_reward?.RewardSkin is { hasSkinPiecesProgress: true } skin ? skin.skinPiecesProgress.Value : 0) + 1;
            var total = _rarity?.PiecesNeeded ?? 0;
            var sequence = UiTweens.Sequence();
            sequence.AppendCallback(() => SetProgressLabel(progress, total));
            // A need of 0 would divide by zero, so the bar then stays put and only the label
            // changes.
            if (ProgressBarFill is not null && total > 0)
                sequence.Append(ProgressBarFill.DOAnchorMax(ProgressBarFill.AnchorMax with { X = (float)progress / total }, 0.5f).SetEase(Ease.OutExpo));
            return sequence;
        }

        /// <summary>The video button rises in, and the claim button 2 s later.</summary>
        public Sequence AnimateRvButton()
        {
            var sequence = UiTweens.Sequence();
            Rise(sequence, RvButtonGroup);
            // The interval starts after the video button's rise of 0.5 s, so the claim button
            // begins to rise 2.5 s into the sequence.
            sequence.AppendInterval(2);
            Rise(sequence, ClaimButtonGroup);
            return sequence;
        }

        private static void Rise(Sequence sequence, CanvasGroup? group)
        {
            if (group is null) return;
            group.BlocksRaycasts = true;
            var rect = group.SceneObject.RectTransform();
            // The resting place is read while the sequence is being built, before the callback
            // drops the button by 50. Building a second sequence during a rise would take a
            // half-way position for the resting place.
            var home = rect.AnchoredPosition;
            sequence.AppendCallback(() => rect.AnchoredPosition = home - new Vector2(0, 50));
            sequence.Append(rect.DOAnchorPos(home, 0.5f));
            // Joined to the move, so the button fades in over the same 0.5 s in which it rises.
            sequence.Join(group.DOFade(1, 0.5f));
        }

        /// <summary>The skin shows owned, with a punch of the view and a faster flare for a second.</summary>
        public Sequence AnimateUnlock()
        {
            var rect = SceneObject.RectTransform();
            var sequence = UiTweens.Sequence();
            sequence.AppendCallback(() =>
            {
                SetUnlocked(true);
                _flareSpeed = FlareSpeedFast;
            });
            // Joined to the callback before it, so the punch begins at the moment the owned look
            // appears.
            sequence.Join(UiTweens.Manager.Virtual(0, 1, 0.5f, t =>
            {
                // The sine makes seven and a half swings while (1 - t) shrinks them to nothing.
                // The scale starts at 1, peaks near 1.097 at t = 1/30 and is back at 1 when t
                // reaches 1, so the view is not left resized.
                var punch = 1 + 0.1f * MathF.Sin(t * 15 * MathF.PI) * (1 - t);
                rect.Transform.LocalScale = new Vector3(punch, punch, 1);
            }));
            // Appended after the 0.5 s punch, so the flare runs fast for about 1.5 s in all.
            sequence.AppendInterval(1);
            sequence.AppendCallback(() => _flareSpeed = FlareSpeedNormal);
            return sequence;
        }

        /// <summary>
        /// Ends one showing of the view. ButtonCallback loses its subscribers too, so whoever shows
        /// the view again has to subscribe anew.
        /// </summary>
        public void Cleanup()
        {
            if (Icon is not null) Icon.Sprite = null;
            if (Icon2 is not null) Icon2.Sprite = null;
            _iconOp = null;
            RvButton?.RemoveAllClickListeners();
            ClaimButton?.RemoveAllClickListeners();
            ButtonCallback = null;
        }

        [RegisteredIn(typeof(FeatureTemplates))]
        public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, Create, TemplateName);

        /// <summary>The view: a flare behind the skin, the locked look with the piece bar, the owned look on the rarity's gradient, the two buttons below.</summary>
        private static SceneObject Create()
        {
            var centre = new Vector2(0.5f, 0.5f);
            var root = UiObjects.Create(TemplateName, null);
            root.RectTransform().Place(centre, new Vector2(600, 900), Vector2.Zero);
            var view = root.AddComponent<SkinPieceGumballRewardView>();
            // In the prize popup the popup's subtitle stands in the gap between the piece bar and the two buttons.
            root.OverlapsSiblings("the prize popup's subtitle stands between the piece bar and the buttons");
            view.Flare = UiKit.Image(root.Transform, "Flare", centre, new Vector2(380, 380), new Vector2(0, 60), UiPalette.Gold.WithAlpha(0.3f), icon: GameIcons.Burst).SceneObject.RectTransform();
            view.Flare.SceneObject.OverlapsSiblings("the flare turns behind the skin");
            // The owned and the locked look share one size and position, so SetUnlocked can swap
            // them by alpha without anything seeming to move.
            var unlocked = UiKit.Node(root.Transform, "Unlocked", centre, new Vector2(260, 260), new Vector2(0, 60));
            unlocked.OverlapsSiblings("the owned look replaces the locked one in place");
            view.UnlockedGroup = unlocked.AddComponent<CanvasGroup>();
            var back = UiKit.Node(unlocked.Transform, "Background", centre, new Vector2(260, 260));
            back.AddComponent<Platform.UI.Gradient>();
            view.UnlockedBackground = back.AddComponent<GradientUiComponent>();
            view.UnlockedBackground._direction = GradientDirection.Custom;
            // The car is only the starting icon; Setup replaces it when the reward's skin has
            // data.
            view.Icon2 = UiKit.Image(unlocked.Transform, "Icon", centre, new Vector2(200, 200), Vector2.Zero, Color.White, icon: GameIcons.Car);
            view.Icon2.SceneObject.OverlapsSiblings("the skin stands on its rarity's gradient");
            var locked = UiKit.Node(root.Transform, "Locked", centre, new Vector2(260, 260), new Vector2(0, 60));
            locked.OverlapsSiblings("the locked look stands where the owned one shows");
            view.LockedGroup = locked.AddComponent<CanvasGroup>();
            view.Icon = UiKit.Image(locked.Transform, "Icon", centre, new Vector2(200, 200), Vector2.Zero, Color.White, icon: GameIcons.Car);
            var bar = UiKit.Node(root.Transform, "ProgressBar", centre, new Vector2(420, 64), new Vector2(0, -110));
            view.ProgressBarGroup = bar.AddComponent<CanvasGroup>();
            var outline = UiKit.Image(bar.Transform, "Outline", centre, new Vector2(420, 64), Vector2.Zero, Color.White, 32);
            // The track is 16 smaller than the outline both ways, which leaves a rim of 8 all
            // round for the rarity's colour. Each corner radius is half its part's height, so both
            // have round ends.
            var track = UiKit.Image(bar.Transform, "Track", centre, new Vector2(404, 48), Vector2.Zero, UiPalette.MutedLight, 24);
            track.SceneObject.OverlapsSiblings("the track sits inside its outline");
            (view.ProgressBarFill, view.ProgressBarImage) = SkinPieceBar.Fill(track.Transform, 24);
            // SkinPieceBar.Colour tints what is in this list, so a further outline has to be added
            // here to follow the rarity.
            view.ColoredOutlines = [outline];
            view.ProgressLabel = UiKit.FixedLabel(track.Transform, "Progress", centre, new Vector2(380, 44), Vector2.Zero, null, "0/0", Label.BoldFont, 36, UiPalette.Ink);
            view.ProgressLabel.SceneObject.OverlapsSiblings("the count stands on its bar");
            view.RvButton = UiKit.Button(root.Transform, "RvButton", centre, new Vector2(440, 110), new Vector2(0, -335), UiButtonStyle.Button,
                "SkinPieces.GumballMachine.RewardPopup.ExtraPieceRvButton", GameIcons.Video);
            // The group sits on the button's own object, so its alpha fades the button with its
            // icon and text, and Rise can move that same object.
            view.RvButtonGroup = view.RvButton.SceneObject.AddComponent<CanvasGroup>();
            view.ClaimButton = PrimaryAction.Mark(UiKit.Button(root.Transform, "ClaimButton", centre, new Vector2(300, 90), new Vector2(0, -440), UiButtonStyle.Decline,
                "SkinPieces.GumballMachine.RewardPopup.ClaimButton"));
            view.ClaimButtonGroup = view.ClaimButton.SceneObject.AddComponent<CanvasGroup>();
            return root;
        }
    }
}
