using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenge screen's difficulty tabs: one selected at a time (index 0 Normal, any other Hard), the bar's image
/// taking the selected tab's sprite. Selecting a tab replaces <c>CurrentChallengeDifficulty</c>, also when it is the
/// one shown, and the screen rebuilds its list from that. It lives on a Game entity of its own, made when it first
/// becomes active (once its tabs are set), and selects the current difficulty's tab then.
/// </summary>
public sealed class TabGroupView : EngineView
{
    public readonly List<TabButtonView> TabButtons = new();
    public UiImage? TabImage;
    public readonly List<Sprite> ActiveTabs = new();

    private TabButtonView? _selectedTab;

    private bool _isInitialised;

    public TabButtonView? SelectedTab => _selectedTab;

    protected override bool HearsActivation => true;

    protected override void OnActivated()
    {
        if (_isInitialised) return;
        _isInitialised = true;
        var contexts = Contexts.sharedInstance;
        Link(contexts, contexts.game.CreateEntity());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        SelectCurrent(contexts);
    }

    /// <summary>Its object going: the object lets go of the entity, which is marked destroyed.</summary>
    protected override void OnDestroyed()
    {
        var entity = _linkedEntity;
        Unlink();
        if (entity is { isEnabled: true }) entity.isDestroyed = true;
    }

    /// <summary>Selects the tab of the current difficulty without touching it (the screen opening).</summary>
    public void SelectCurrent(Contexts contexts)
    {
        if (TabButtons.Count == 0) return;
        var hard = contexts.game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal) != ChallengeDifficulty.Normal;
        Show(TabButtons[hard && TabButtons.Count > 1 ? 1 : 0]);
    }

    public void OnTabSelected(TabButtonView button)
    {
        _selectedTab?.Deselect();
        Show(button);
        Contexts.sharedInstance.game.ReplaceCurrentChallengeDifficulty(button.Index == 0 ? ChallengeDifficulty.Normal : ChallengeDifficulty.Hard);
    }

    private void Show(TabButtonView selected)
    {
        _selectedTab = selected;
        selected.Select();
        if (TabImage is not null && ActiveTabs.Count > 0) TabImage.Image.Sprite = ActiveTabs[((selected.Index % ActiveTabs.Count) + ActiveTabs.Count) % ActiveTabs.Count];
        foreach (var tab in TabButtons)
        {
            if (tab != selected) tab.Deselect();
        }
    }

    /// <summary>
    /// The bar: a plate with one tab per key side by side, each tapped anywhere on its face (an empty graphic is its
    /// tap area), the selected one in the accent colour.
    /// </summary>
    public static TabGroupView Create(Transform parent, Vector2 anchor, Vector2 position, Vector2 tabSize, params string[] keys)
    {
        const float gap = 16;
        var width = keys.Length * tabSize.X + (keys.Length + 1) * gap;
        var plate = UiKit.Image(parent, "TabArea", anchor, new Vector2(width, tabSize.Y + 2 * gap), position, UiPalette.AccentPale, (tabSize.Y + 2 * gap) / 2);
        // Built inactive: the bar links and selects its tab when it first becomes active, with its tabs set.
        plate.SceneObject.SetActive(false);
        var group = plate.SceneObject.AddComponent<TabGroupView>();
        group.TabImage = plate;
        for (var i = 0; i < keys.Length; i++)
        {
            var x = -width / 2 + gap + tabSize.X / 2 + i * (tabSize.X + gap);
            group.TabButtons.Add(TabButtonView.Create(plate.Transform, group, i, keys[i], tabSize, new Vector2(x, 0)));
            group.ActiveTabs.Add(new Sprite("tab-" + i) { CornerRadius = (tabSize.Y + 2 * gap) / 2 });
        }
        plate.SceneObject.SetActive(true);
        return group;
    }
}
