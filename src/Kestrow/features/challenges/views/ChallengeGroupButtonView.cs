using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Core;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The next-challenge button of the challenges screen's group list: it always shows the one challenge of the current
/// difficulty the player should act on (the first open one, else the first failed one, else the first locked one)
/// and acts on it in one tap: unlock, play, retry, or play for a video. A start from here is reported as made from
/// the main interface ("main_ui") through <see cref="ChallengeGroupUsedButton"/>. It lives on a Game entity of its own,
/// made when it first becomes active, and is set up again on every change of the difficulty.
/// </summary>
public sealed class ChallengeGroupButtonView : EngineView, IAnyCurrentChallengeDifficultyListener, IChallengeStateListener,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float Height = 170;

    /// <summary>The frame's warm tint, apart from the group rows around it.</summary>
    public static readonly Color FrameTint = Color.FromHex("#FFF4DD");

    /// <summary>Where the button's rewarded video for a challenge offered for one is reported, on both difficulties.</summary>
    public const string UnlockVideoLocation = "unlock_challenge";

    /// <summary>The optional container hidden while there is nothing to act on.</summary>
    public SceneObject? Parent;

    public Color ButtonActive;
    public Color ButtonActiveClick;
    public Color ButtonInactive;
    public Color RvButtonActive;
    public Color RvButtonActiveClick;
    public Color RvButtonInactive;

    /// <summary>The frame's sprites: a failed challenge's, the plain one, and one offered for a video.</summary>
    public Sprite? Failed, Normal, Rv;

    public UiImage? Frame;
    public UiImage? Button;
    public UiLabel? LevelLabel;
    public UiLabel? FailedLabel;
    public UiLabel? NewChallengeLabel;
    public UiLabel? Reach;

    /// <summary>The challenge's reward, beside its coin under <see cref="CoinParent"/>.</summary>
    public UiLabel? CoinCostLabel;

    public SceneObject? CoinParent;

    /// <summary>The challenge's unlock cost, beside its coin on the button under <see cref="CoinParentOnButton"/>.</summary>
    public UiLabel? CoinCostLabelOnButton;

    public SceneObject? CoinParentOnButton;
    public SceneObject? Locked;
    public SceneObject? Unlocked;
    public SceneObject? Smiley;
    public UiLabel? PlayButton;
    public SceneObject? RetryParent;
    public SceneObject? RetryRewardedVideo;
    public SceneObject? PlayNowForRv;

    private GameEntity? _activeChallenge;
    private int _found = -1;
    private bool _isInitialised;
    private GameEntity? _watched;

    /// <summary>The challenge shown, or none while the button hides.</summary>
    public GameEntity? ActiveChallenge => _activeChallenge;

    /// <summary>Its index in the ordered list of the difficulty; -1 while none is shown.</summary>
    public int Found => _found;

    public bool IsInitialised => _isInitialised;

    protected override bool HearsActivation => true;

    /// <summary>The challenge to act on in <paramref name="difficulty"/> with its index in the ordered list, or none.</summary>
    public static (GameEntity Challenge, int Index)? Active(GameContext game, ChallengeDifficulty difficulty)
    {
        var ordered = GroupChallengeUiView.Ordered(game, difficulty);
        var index = GroupChallengeUiView.ActiveIndex(ordered);
        return index < 0 ? null : (ordered[index], index);
    }

    /// <summary>At its first activation, once its widgets are set: its own entity, linked.</summary>
    protected override void OnActivated()
    {
        if (_isInitialised) return;
        var contexts = Contexts.sharedInstance;
        var entity = contexts.game.CreateEntity();
        _isInitialised = true;
        Link(contexts, entity);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCurrentChallengeDifficultyListener(this);
        if (contexts.game.hasCurrentChallengeDifficulty) Setup(contexts.game.currentChallengeDifficulty.Value);
    }

    public void OnAnyCurrentChallengeDifficulty(GameEntity entity, ChallengeDifficulty value) => Setup(value);

    /// <summary>
    /// The challenge shown changed state (its own unlock above all, which no change of difficulty follows): the button
    /// shows it as it is now, not as it was when the difficulty last changed.
    /// </summary>
    public void OnChallengeState(GameEntity entity, ChallengeState value)
    {
        if (_contexts is { game.hasCurrentChallengeDifficulty: true } contexts) Setup(contexts.game.currentChallengeDifficulty.Value);
    }

    /// <summary>Shows the challenge to act on in <paramref name="difficulty"/>, or hides when there is none (or hard is still locked).</summary>
    public void Setup(ChallengeDifficulty difficulty)
    {
        if (!_isInitialised) return;
        var contexts = _contexts ?? Contexts.sharedInstance;
        var game = contexts.game;
        var active = Active(game, difficulty);
        _activeChallenge = active?.Challenge;
        _found = active?.Index ?? -1;
        var hardLocked = difficulty == ChallengeDifficulty.Hard && contexts.config.hasChallengeConfig
            && GroupChallengeUiView.CompletedNormal(game) < contexts.config.challenge.HardChallengeUnlockLevel;
        if (hardLocked || _activeChallenge is not { } challenge)
        {
            _activeChallenge = null;
            Watch(null);
            Parent?.SetActive(false);
            return;
        }
        Watch(challenge);
        var texts = contexts.app.Texts();
        var number = ChallengeTemplates.Number(_found + 1);
        if (LevelLabel is not null) LevelLabel.Text = texts.ChallengeGroupVariantLevel(number);
        if (Frame is not null) Frame.Image.Sprite = Normal;
        foreach (var part in new[] { FailedLabel?.SceneObject, NewChallengeLabel?.SceneObject, CoinParent, CoinParentOnButton, Smiley, Unlocked, Locked,
                     PlayButton?.SceneObject, RetryParent, RetryRewardedVideo, Reach?.SceneObject, PlayNowForRv })
            part?.SetActive(false);
        SetButtonColor(ButtonActive);
        Parent?.SetActive(true);
        var cost = challenge.hasChallengeCosts ? challenge.challengeCosts.Value : 0;
        if (CoinCostLabel is not null) CoinCostLabel.Text = ChallengeTemplates.Number(challenge.hasChallengeReward ? challenge.challengeReward.Value : 0);
        if (CoinCostLabelOnButton is not null) CoinCostLabelOnButton.Text = ChallengeTemplates.Number(cost);
        switch (StateOf(challenge))
        {
            case ChallengeState.Unavailable:
                Show(NewChallengeLabel?.SceneObject, Locked);
                SetButtonColor(ButtonInactive);
                if (difficulty == ChallengeDifficulty.Hard)
                {
                    ShowReach(texts.ChallengeGroupVariantReachHard(number));
                    break;
                }
                var unlockLevel = challenge.hasChallengeUnlockLevel ? challenge.challengeUnlockLevel.Value : 0;
                if (CurrentMainLevel(game) < unlockLevel) ShowReach(texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(unlockLevel)));
                else Show(CoinParentOnButton);
                break;
            case ChallengeState.Available:
                Show(NewChallengeLabel?.SceneObject, CoinParentOnButton, Locked);
                if (!ChallengesService.IsChallengeAffordable(cost)) SetButtonColor(ButtonInactive);
                break;
            case ChallengeState.Unlocked:
                Show(CoinParent, PlayButton?.SceneObject, Unlocked);
                break;
            case ChallengeState.Failed:
                Show(FailedLabel?.SceneObject, CoinParent, Smiley, ChallengePlayRules.LivesCount(contexts) ? RetryParent : RetryRewardedVideo);
                if (Frame is not null) Frame.Image.Sprite = Failed;
                break;
            case ChallengeState.AvailableForRV:
                Show(CoinParent, PlayNowForRv);
                if (Frame is not null) Frame.Image.Sprite = Rv;
                SetButtonColor(RvButtonActive);
                break;
        }
    }

    /// <summary>
    /// The level the "reach" line counts from: the Game context's current level while a main level is the one
    /// loaded; during a challenge level, whose number stands there, the main track's own.
    /// </summary>
    private static int CurrentMainLevel(GameContext game) =>
        game.hasCurrentLevel && game.CurrentLevelType() == LevelService.Normal ? game.currentLevel.Value : LevelService.CurrentLevel;

    private void ShowReach(string text)
    {
        if (Reach is null) return;
        Reach.Text = text;
        Reach.SceneObject.SetActive(true);
    }

    private static void Show(params SceneObject?[] parts)
    {
        foreach (var part in parts) part?.SetActive(true);
    }

    private void SetButtonColor(Color color)
    {
        if (Button is not null) Button.Image.Color = color;
    }

    private static ChallengeState StateOf(GameEntity challenge) => challenge.hasChallengeState ? challenge.challengeState.Value : ChallengeState.Unavailable;

    /// <summary>The pressed colour: the video one for a challenge offered for a video, the plain one while the coins cover the cost.</summary>
    public void OnPointerDown(PointerEventData eventData) => Press(pressed: true);

    public void OnPointerUp(PointerEventData eventData) => Press(pressed: false);

    private void Press(bool pressed)
    {
        if (_activeChallenge is not { isEnabled: true } challenge) return;
        var state = StateOf(challenge);
        if (state == ChallengeState.AvailableForRV) SetButtonColor(pressed ? RvButtonActiveClick : RvButtonActive);
        else if (state != ChallengeState.Unavailable && ChallengesService.IsChallengeAffordable(challenge.hasChallengeCosts ? challenge.challengeCosts.Value : 0))
            SetButtonColor(pressed ? ButtonActiveClick : ButtonActive);
    }

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>
    /// A tap: marks the start as made from here, then unlocks an open challenge, or plays, retries or plays after its
    /// video as the challenge's cell does (<see cref="ChallengePlayRules"/>).
    /// </summary>
    public void Tap()
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        var game = contexts.game;
        game.hasChallengeGroupUsedButton = true;
        if (_activeChallenge is not { isEnabled: true } challenge) return;
        var level = challenge.challengeLevel.Value;
        switch (StateOf(challenge))
        {
            case ChallengeState.Available:
                // An unaffordable unlock is still asked for: the unlock system decides.
                challenge.isChallengeUnlock = true;
                if (game.hasCurrentChallengeDifficulty) Setup(game.currentChallengeDifficulty.Value);
                return;
            case ChallengeState.Unlocked:
                ChallengePlayRules.Play(contexts, level);
                return;
            case ChallengeState.Failed:
                ChallengePlayRules.Replay(contexts, level, ChallengeHelper.GetChallengeType(game) + "_retry");
                return;
            case ChallengeState.AvailableForRV:
                // The group button asks for its video as "unlock_challenge" on either tab.
                ChallengePlayRules.PlayForVideo(contexts, level, UnlockVideoLocation);
                return;
        }
    }

    /// <summary>Listens to the state of <paramref name="challenge"/> alone, letting go of the one it listened to.</summary>
    private void Watch(GameEntity? challenge)
    {
        if (challenge == _watched) return;
        if (_watched is { isEnabled: true, hasChallengeStateListener: true } old) old.RemoveChallengeStateListener(this);
        _watched = challenge;
        challenge?.AddChallengeStateListener(this);
    }

    /// <summary>Its object going: the object lets go of the entity, which is marked destroyed.</summary>
    protected override void OnDestroyed()
    {
        Watch(null);
        var entity = _linkedEntity;
        Unlink();
        if (entity is { isEnabled: true }) entity.isDestroyed = true;
    }

    /// <summary>The button as one row of the group list: the level and its line on the left, the action on the right.</summary>
    public static ChallengeGroupButtonView Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var left = new Vector2(0, 0.5f);
        var right = new Vector2(1, 0.5f);
        var centre = new Vector2(0.5f, 0.5f);
        var frame = UiKit.Image(parent, "ChallengeGroupButton", anchor, new Vector2(900, Height), position, FrameTint, 40);
        // The whole card takes the press, not only its button.
        frame.Image.RaycastTarget = true;
        // Built inactive: the button links and sets itself up when it first becomes active, with its widgets set.
        frame.SceneObject.SetActive(false);
        var view = frame.SceneObject.AddComponent<ChallengeGroupButtonView>();
        view.Parent = frame.SceneObject;
        view.Frame = frame;
        view.Normal = new Sprite("ChallengeGroupButton.Normal") { CornerRadius = 40 };
        view.Failed = new Sprite("ChallengeGroupButton.Failed") { CornerRadius = 40, OutlineWidth = 8, OutlineColor = UiPalette.Coral };
        view.Rv = new Sprite("ChallengeGroupButton.Rv") { CornerRadius = 40, OutlineWidth = 8, OutlineColor = UiPalette.Gold };
        view.ButtonActive = UiPalette.Accent;
        view.ButtonActiveClick = Color.FromHex("#07558C");
        view.ButtonInactive = UiPalette.Muted;
        view.RvButtonActive = UiPalette.Gold;
        view.RvButtonActiveClick = Color.FromHex("#D9A41A");
        view.RvButtonInactive = Color.FromHex("#F3E3B0");
        var t = frame.Transform;

        view.LevelLabel = UiKit.FixedLabel(t, "LevelLabel", left, new Vector2(240, 70), new Vector2(30, 30), null, "", Label.BoldFont, 46, UiPalette.Ink);
        view.FailedLabel = UiKit.FixedLabel(t, "FailedLabel", left, new Vector2(160, 56), new Vector2(280, 30), "Challenge.GroupVariant.Failed", null, Label.BoldFont, 36, UiPalette.Coral);
        view.NewChallengeLabel = UiKit.FixedLabel(t, "NewChallengeLabel", left, new Vector2(360, 56), new Vector2(30, -40), "Challenge.GroupVariant.NewChallenge", null, Label.DefaultFont, 36, UiPalette.Muted);
        var coins = UiKit.Node(t, "CoinParent", left, new Vector2(360, 56), new Vector2(30, -40));
        coins.OverlapsSiblings("the reward takes the new-challenge line's place");
        UiKit.Image(coins.Transform, "Coin", left, new Vector2(48, 48), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Coin);
        view.CoinCostLabel = UiKit.FixedLabel(coins.Transform, "CoinCostLabel", left, new Vector2(300, 56), new Vector2(60, 0), null, "", Label.BoldFont, 38, UiPalette.Ink);
        view.CoinParent = coins;

        // One mark between the text and the button: locked, open, or the sad face of a failed try.
        var markAt = new Vector2(-400, 0);
        view.Locked = UiKit.Image(t, "Locked", right, new Vector2(80, 80), markAt, UiPalette.Muted, icon: GameIcons.Lock).SceneObject;
        view.Unlocked = UiKit.Image(t, "Unlocked", right, new Vector2(80, 80), markAt, UiPalette.Accent, icon: GameIcons.Check).SceneObject;
        view.Unlocked.OverlapsSiblings("one mark shows at a time");
        view.Smiley = UiKit.Image(t, "Smiley", right, new Vector2(80, 80), markAt, UiPalette.Coral, icon: GameIcons.Restart).SceneObject;
        view.Smiley.OverlapsSiblings("one mark shows at a time");

        var buttonSize = new Vector2(340, 130);
        var holder = UiKit.Node(t, "Action", right, buttonSize, new Vector2(-30, 0));
        UiKit.Image(holder.Transform, "Shadow", centre, buttonSize, new Vector2(0, -10), UiPalette.ButtonShadow, buttonSize.Y * 0.4f);
        view.Button = UiKit.Image(holder.Transform, "Button", centre, buttonSize, Vector2.Zero, view.ButtonActive, buttonSize.Y * 0.4f);
        view.Button.Image.RaycastTarget = true;
        var b = view.Button.Transform;
        var faceSize = buttonSize - new Vector2(40, 20);
        var ink = Color.White;
        view.PlayButton = UiKit.FixedLabel(b, "PlayButton", centre, faceSize, Vector2.Zero, "Challenge.GroupVariant.Play", null, Label.BoldFont, 46, ink);
        view.CoinParentOnButton = IconAndWord(b, "CoinParentOnButton", faceSize, GameIcons.Coin, UiPalette.Gold, null, out var cost);
        view.CoinCostLabelOnButton = cost;
        view.RetryParent = IconAndWord(b, "RetryParent", faceSize, GameIcons.Heart, Color.White, "Challenge.GroupVariant.Retry", out _);
        view.RetryRewardedVideo = IconAndWord(b, "RetryRewardedVideo", faceSize, GameIcons.Video, Color.White, "Challenge.GroupVariant.Retry", out _);
        view.PlayNowForRv = IconAndWord(b, "PlayNowForRv", faceSize, GameIcons.Video, UiPalette.Ink, "Challenge.Screen.Available.Button", out var rvWord);
        rvWord.SceneObject.GetComponent<Label>()!.Color = UiPalette.Ink;
        view.Reach = UiKit.FixedLabel(b, "Reach", centre, faceSize, Vector2.Zero, null, "", Label.BoldFont, 30, Color.White);
        foreach (var face in new[] { view.CoinParentOnButton, view.RetryParent, view.RetryRewardedVideo, view.PlayNowForRv, view.Reach.SceneObject })
            face.OverlapsSiblings("the button shows one face at a time");
        frame.SceneObject.SetActive(true);
        return view;
    }

    /// <summary>An icon and a word side by side on the button's face.</summary>
    private static SceneObject IconAndWord(Transform button, string name, Vector2 size, string icon, Color iconColor, string? key, out UiLabel word)
    {
        var group = UiKit.Node(button, name, new Vector2(0.5f, 0.5f), size);
        UiKit.Image(group.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(10, 0), iconColor, icon: icon);
        word = UiKit.FixedLabel(group.Transform, "Label", new Vector2(0, 0.5f), new Vector2(size.X - 90, size.Y), new Vector2(84, 0), key, key is null ? "" : null,
            Label.BoldFont, 42, Color.White);
        return group;
    }
}
