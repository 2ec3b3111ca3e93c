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
