using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Reminders;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges button of the older game screen, which has no menu bar: it opens the challenges screen on the
/// normal difficulty, and its badge lights while a challenge waits to be played or bought within reach (checked again
/// at every level change and every change of the coin balance). It shows while a main-track level is played.
/// </summary>
public sealed class OpenChallengesButton : SceneComponent, IFrameUpdatable, IAnyCurrentLevelListener
{
    public const float Size = 124;

    public UiButtonBase? Button;

    public UiAnimation? Notification;

    private Contexts? _contexts;
    private GameEntity? _gameEntity;
    private IBackendWallet? _wallet;

    /// <summary>Whether the badge plays now.</summary>
    public bool IsNotifying => Notification is { Active: true };

    /// <summary>The older challenges screen, opened on the normal difficulty.</summary>
    public static void OpenChallenges(Contexts contexts) => OpenChallengesScreen(contexts, ChallengeLevelFlow.OwnScreen);

    /// <summary>A challenges screen (not pooled), opened on the normal difficulty; nothing when the game ships none of that name.</summary>
    public static void OpenChallengesScreen(Contexts contexts, string screen)
    {
        if (!ViewTemplates.IsShipped(screen)) return;
        var game = contexts.game;
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        game.CreateGameScreen(screen, false);
    }

    private void OpenChallenges(UiButtonBase button)
    {
        if (_contexts is { } contexts) OpenChallenges(contexts);
    }

    // Hooked up at the first activation: the template sets the fields first, and the templates are also built with
    // no game running.
    private void Create()
    {
        _contexts = Contexts.sharedInstance;
        _gameEntity = _contexts.game.CreateListenerEntity(this);
        _gameEntity.AddAnyCurrentLevelListener(this);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    protected override void OnActivated()
    {
        if (_contexts is null) Create();
        Button?.RemoveClickListener(OpenChallenges);
        Button?.AddClickListener(OpenChallenges);
        UpdateBadge();
    }

    protected override void OnDeactivated() => Button?.RemoveClickListener(OpenChallenges);

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        _gameEntity?.DestroyListenerEntity(this);
        _gameEntity = null;
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateBadge();

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == CurrencyService.GoldCurrencyId) UpdateBadge();
    }

    private void UpdateBadge()
    {
        if (_contexts is { } contexts) Notification?.Toggle(ChallengeBadge.IsOn(contexts));
    }

    public void FrameUpdate(FrameTime time)
    {
        if (Button is null) return;
        var shown = Contexts.sharedInstance.game.CurrentLevelType() == LevelService.Normal;
        if (Button.SceneObject.ActiveSelf != shown) Button.SceneObject.SetActive(shown);
    }

    public static OpenChallengesButton Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "ChallengesButton", anchor, new Vector2(Size, Size), position);
        var button = UiKit.IconButton(holder.Transform, "Button", new Vector2(0.5f, 0.5f), Size, Vector2.Zero, GameIcons.Trophy);
        var view = holder.AddComponent<OpenChallengesButton>();
        view.Button = button;
        view.Notification = ChallengeTemplates.TabBadge(button.SceneObject);
        return view;
    }
}
