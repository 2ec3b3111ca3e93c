using Kestrow.App;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Features.Skins.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Views.Menus;

/// <summary>
/// The menu bar at the bottom of the app canvas: one button per tab, the selected tab's highlight, and the
/// notification badges. It shows while <c>MenuBarActive</c> exists and its tab is not <see cref="MenuBarTab.Hide"/>.
/// A tab whose screen is not part of this build is shown locked; a press on it says so.
/// </summary>
public sealed class MenuBarView : EngineView, IAnyMenuBarActiveListener, IAnyMenuBarActiveRemovedListener, IAnyCurrentLevelListener
{
    /// <summary>The level number from which the island opens when no idle configuration is loaded.</summary>
    public const int IdleUnlockLevel = 5;

    /// <summary>One highlight object per tab, shown for the selected tab.</summary>
    public SceneObject?[] Tabs = new SceneObject?[6];

    /// <summary>One button per tab, index = tab.</summary>
    public UiButtonBase?[] Buttons = new UiButtonBase?[6];

    /// <summary>The object that shows or hides with the bar.</summary>
    public SceneObject? Bar;

    public CanvasGroup? IdleButton;
    public List<UiAnimation> EventButton = new();
    public List<UiAnimation> SkinButton = new();
    public List<UiAnimation> ChallengeButton = new();
    public List<UiAnimation> IdleNotificationButton = new();

    private readonly Func<bool>?[] _openActions = new Func<bool>?[6];
    private readonly Action?[] _closeActions = new Action?[6];
    private MenuBarTab _selectedTab = MenuBarTab.None;
    private IGroup<GameEntity>? _unseenThemes;

    public MenuBarTab SelectedTab => _selectedTab;

    /// <summary>Whether a view that covers the whole window has the bar (and its banner strip) step aside.</summary>
    public bool SteppedAside => _asideFor.Count > 0;

    private readonly HashSet<object> _asideFor = new();

    /// <summary>
    /// A view that covers the whole window has the bar step aside while it is open, without touching the bar's state:
    /// it set the bar's object inactive itself and, closed while no tab was lit, left it so for the rest of the session.
    /// </summary>
    public static void StepAside(object owner, bool aside)
    {
        if (IdleViews.Find<MenuBarView>() is not { } bar) return;
        if (aside ? !bar._asideFor.Add(owner) : !bar._asideFor.Remove(owner)) return;
        bar.UpdateVisibility();
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _unseenThemes = contexts.game.GetGroup(GameMatcher.UnseenThemes);
        BuildActions(contexts);
        entity.AddAnyMenuBarActiveListener(this);
        entity.AddAnyMenuBarActiveRemovedListener(this);
        entity.AddAnyCurrentLevelListener(this);
        if (contexts.game.hasMenuBarActive) ApplyTab((MenuBarTab)contexts.game.menuBarActive.Tab);
        UpdateVisibility();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var tab = (MenuBarTab)i;
            Buttons[i]?.AddClickListener(_ => OnTabPressed(tab));
        }
    }

    public void OnAnyMenuBarActive(GameEntity entity, int tab) => ApplyTab((MenuBarTab)tab);

    public void OnAnyMenuBarActiveRemoved(GameEntity entity)
    {
        _selectedTab = MenuBarTab.None;
        UpdateVisibility();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateBadges();

    /// <summary>A tab button: nothing for the active tab; else the tab opens, then the old tab closes and the tab is selected.</summary>
    public void OnTabPressed(MenuBarTab tab)
    {
        if (tab == _selectedTab || _contexts is not { } contexts) return;
        if (!IsTab(tab))
        {
            // A locked tab tells what it is waiting for, rather than ignoring the press.
            GenericPopups.OpenNotice(contexts, "MenuScreen.Locked.Title", "MenuScreen.Locked." + tab);
            return;
        }
        if (_openActions[(int)tab] is not { } open || !open()) return;
        if (_selectedTab is >= 0 and < MenuBarTab.Hide) _closeActions[(int)_selectedTab]?.Invoke();
        UpdateBadges();
        contexts.game.ReplaceMenuBarActive((int)tab);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        foreach (var button in Buttons) button?.RemoveAllClickListeners();
        base.OnDestroyed(entity);
    }

    private void ApplyTab(MenuBarTab tab)
    {
        for (var i = 0; i < Tabs.Length; i++) Tabs[i]?.SetActive(i == (int)tab);
        _selectedTab = tab;
        UpdateVisibility();
    }

    private void UpdateVisibility()
    {
        var visible = _contexts is { } contexts && contexts.game.hasMenuBarActive && _selectedTab != MenuBarTab.Hide;
        // Stepping aside hides the bar's column (the bar and the banner strip under it); the view stays findable.
        if (Bar?.Transform.Parent is { } column && column.SceneObject != SceneObject) column.SceneObject.SetActive(_asideFor.Count == 0);
        (Bar ?? SceneObject).SetActive(visible);
        UpdateBadges();
    }

    private void UpdateBadges()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var level = game.CurrentLevelOrDefault(0);
        if (IdleButton is not null) IdleButton.Alpha = IsIdleOpen(contexts) ? 1f : 0.5f;
        // Events: a rescue level waiting, or a task to collect.
        EventButton.Toggle(game.hasUnblockLevelsAvailable && game.unblockLevelsAvailable.Value > 0 || DailyQuestService.IsAvailable() && DailyQuestService.DailyQuestNotification());
        SkinButton.Toggle(_unseenThemes is { count: > 0 });
        // Challenges: the badge lights while a challenge waits to be played or bought within reach.
        ChallengeButton.Toggle(ChallengeBadge.IsOn(contexts));
        IdleNotificationButton.Toggle(IsIdleOpen(contexts) && HasIdleAttention(game));
    }

    private void BuildActions(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var gameName = LevelService.GameName;
        _openActions[(int)MenuBarTab.Collection] = () => Open(SkinScreenView.SkinScreenRef, () =>
        {
            Tracking.Instance?.TrackSkinSelectorButton();
            game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        });
        _openActions[(int)MenuBarTab.Challenges] = () => Open(gameName + " NewChallengesScreen", () =>
        {
            game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
            game.CreateGameScreen(gameName + " NewChallengesScreen", false);
        });
        _openActions[(int)MenuBarTab.Home] = () => Open(MainMenuViewNew.TemplateName, () => game.CreateGameScreen(MainMenuViewNew.TemplateName, true));
        _openActions[(int)MenuBarTab.Idle] = () =>
        {
            if (!IsTab(MenuBarTab.Idle)) return false;
            if (!IsIdleOpen(contexts))
            {
                GenericPopups.OpenNotice(contexts, "Idle.Locked.Title", "MenuScreen.Locked.Idle");
                return false;
            }
            game.CreateEntity().isIdleOpenWorld = true;
            return true;
        };
        _openActions[(int)MenuBarTab.Events] = () => Open("EventScreen", () => game.CreateGameScreen("EventScreen", false));
        _openActions[(int)MenuBarTab.Empty] = () => true;

        _closeActions[(int)MenuBarTab.Collection] = () => ExitInterstitial(config, "exit_menubar_skin");
        _closeActions[(int)MenuBarTab.Challenges] = () => ExitInterstitial(config, "exit_menubar_challenge");
        _closeActions[(int)MenuBarTab.Idle] = () =>
        {
            if (game.hasIdleAreaSelected) game.RemoveIdleAreaSelected();
            if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
            game.CreateEntity().isIdleCloseWorld = true;
        };
    }

    /// <summary>Whether the tab's content exists in this build; a tab without it is shown locked.</summary>
    public static bool IsTab(MenuBarTab tab) => tab switch
    {
        MenuBarTab.Home or MenuBarTab.Empty => true,
        MenuBarTab.Collection => ViewTemplates.IsShipped(SkinScreenView.SkinScreenRef),
        MenuBarTab.Challenges => ViewTemplates.IsShipped(LevelService.GameName + " NewChallengesScreen"),
        MenuBarTab.Events => ViewTemplates.IsShipped("EventScreen"),
        MenuBarTab.Idle => ViewTemplates.IsShipped(IdleUiView.TemplateName),
        _ => false,
    };

    /// <summary>The island opens once the completed levels reach its minimum level minus 1.</summary>
    public static bool IsIdleOpen(Contexts contexts)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        var minimum = contexts.config.hasIdleConfig ? contexts.config.idle.MinLevelForIdleWorld : IdleUnlockLevel;
        return completed >= minimum - 1;
    }

    /// <summary>The island's tab draws attention while coins wait in an area or a building can be bought.</summary>
    private static bool HasIdleAttention(GameContext game)
    {
        if (game.GetGroup(GameMatcher.IdleAreaReadyToCollect).count > 0) return true;
        // A loop over the group's kept array: a query with a method group made a delegate and an enumerator at every update.
        foreach (var structure in game.GetGroup(IdleStructures).GetEntities())
        {
            if (IdleService.IsIdleStructureAffordable(structure)) return true;
        }
        return false;
    }

    private static readonly Varnix.IMatcher<GameEntity> IdleStructures =
        GameMatcher.AllOf(GameMatcher.IdleBuilding, GameMatcher.IdleStructureUpgradable, GameMatcher.IdleStructureUnlockable);

    private static bool Open(string template, Action open)
    {
        if (!ViewTemplates.IsShipped(template)) return false;
        open();
        return true;
    }


    private static void ExitInterstitial(IKestrowConfig? config, string location)
    {
        if (config is { NewAdBehaviour: true }) UiAds.Service()?.ShowInterstitial(new AdCallParameters("menu_screen", location), null);
    }
}
