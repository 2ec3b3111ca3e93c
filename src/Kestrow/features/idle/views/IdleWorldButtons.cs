using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>Finds views in the host's live scenes.</summary>
public static class IdleViews
{
    public static T? Find<T>() where T : SceneComponent
    {
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { } found) return found;
            }
        }
        return null;
    }
}

/// <summary>
/// The island's button on the game screen of the older interface (the menu bar has its own tab). It shows from the
/// level the island opens at, draws attention while a building can be bought, offers a claim shortcut while coins
/// wait in an area, and asks for the world to open, unless a level has ended, a popup is open or a car drives out.
/// It stays on its holder, which keeps watching while the button is hidden.
/// </summary>
public sealed class IdleWorldOpenButton : SceneComponent, IFrameUpdatable
{
    public const float Size = 150;

    public UiButtonBase? Button;
    public SceneObject? Content;
    public List<UiAnimation> Animations = new();
    public UiButtonBase? ClaimButton;
    public SceneObject? ClaimButtonPadding;

    private static Contexts Contexts => Contexts.sharedInstance;

    public void FrameUpdate(FrameTime time) => UpdateVisible(Contexts);

    /// <summary>Shown exactly when the completed levels reach the island's minimum level minus 1.</summary>
    public static bool IsShown(Contexts contexts) =>
        contexts.game.hasCompletedLevels && contexts.config.hasIdleConfig
        && contexts.game.completedLevels.Value >= (long)contexts.config.idle.MinLevelForIdleWorld - 1;

    public void UpdateVisible(Contexts contexts)
    {
        var shown = IsShown(contexts);
        var content = Content ?? Button?.SceneObject;
        if (content is not null && content.ActiveSelf != shown) content.SetActive(shown);
        UpdateNotificationsVisible(contexts);
    }

    public void UpdateNotificationsVisible(Contexts contexts)
    {
        var game = contexts.game;
        var affordable = false;
        foreach (var building in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureUpgradable, GameMatcher.IdleStructureUnlockable)))
        {
            if (!IdleService.IsIdleStructureAffordable(building)) continue;
            affordable = true;
            break;
        }
        Animations.Toggle(affordable);
        var claim = game.GetGroup(GameMatcher.IdleAreaReadyToCollect).count > 0;
        if (ClaimButton is not null && ClaimButton.SceneObject.ActiveSelf != claim) ClaimButton.SceneObject.SetActive(claim);
        if (ClaimButtonPadding is not null && ClaimButtonPadding.ActiveSelf != claim) ClaimButtonPadding.SetActive(claim);
    }

    /// <summary>Asks for the world to open; dropped without a word while a level has ended, a popup is open or a blocker is registered.</summary>
    public static bool Open(Contexts contexts)
    {
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return false;
        if (contexts.app.AnyOpen(ModalCategory.Popup)) return false;
        if (game.hasIdleOpenButtonBlockers && game.idleOpenButtonBlockers.Value.Count > 0) return false;
        game.CreateEntity().isIdleOpenWorld = true;
        return true;
    }

    /// <summary>The holder with the round island button and the claim shortcut under it.</summary>
    public static IdleWorldOpenButton Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "IdleWorldOpenButton", anchor, new Vector2(Size, Size), position);
        var content = UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(Size, Size));
        var button = UiKit.IconButton(content.Transform, "Button", new Vector2(0.5f, 0.5f), Size, Vector2.Zero, GameIcons.Palm);
        var bounce = button.SceneObject.AddComponent<UiScaleBounce>();
        var claim = UiKit.Button(content.Transform, "ClaimButton", new Vector2(0.5f, 0), new Vector2(200, 76), new Vector2(0, -52), UiButtonStyle.Reward, "Idle.Bubble.Collect", GameIcons.Coin);
        claim.SceneObject.SetActive(false);
        var view = holder.AddComponent<IdleWorldOpenButton>();
        holder.AddComponent<DisableOnIdleView>();
        view.Button = button;
        view.Content = content;
        view.ClaimButton = claim;
        view.Animations.Add(bounce);
        button.AddClickListener(_ => Open(Contexts));
        claim.AddClickListener(_ => Open(Contexts));
        return view;
    }
}

/// <summary>
/// The idle screen's build button: opens the build panel on the first area of the first island. It bounces for its
/// first 5 seconds on screen (real time), and again each time it is shown.
/// </summary>
public sealed class IdleWorldBuyButton : SceneComponent
{
    public const float AttentionSeconds = 5f;

    public UiButtonBase? Button;
    public List<UiAnimation> Animations = new();

    private Tween? _delayedStopAnimations;

    protected override void OnActivated()
    {
        Animations.Play();
        UiTweens.KillAndClear(ref _delayedStopAnimations);
        _delayedStopAnimations = UiTweens.Sequence().AppendInterval(AttentionSeconds).AppendCallback(() => Animations.Stop()).SetUpdate(true);
    }

    protected override void OnDeactivated() => UiTweens.KillAndClear(ref _delayedStopAnimations);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _delayedStopAnimations);

    public bool IsAttentionPending => _delayedStopAnimations is { IsActive: true };

    public static void Select(Contexts contexts) => contexts.game.ReplaceIdleAreaSelected(0, 0);
}

/// <summary>A decorative object that travels along a straight line, over and over: from where it stands, by <see cref="Speed"/> × <see cref="Duration"/>.</summary>
public sealed class IdleTrainView : SceneComponent, IFrameUpdatable
{
    public Vector3 Speed;
    public float Duration = 20f;

    private Vector3 _start;
    private float _time;
    private bool _started;

    public void FrameUpdate(FrameTime time)
    {
        if (!_started)
        {
            _start = Transform.LocalPosition;
            _started = true;
        }
        if (Duration <= 0) return;
        _time = (_time + time.DeltaTime) % Duration;
        Transform.LocalPosition = _start + Speed * _time;
    }
}
