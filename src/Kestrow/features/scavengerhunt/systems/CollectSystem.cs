using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// A found object sends its group's icon flying from where it lay to its tile in the bottom panel (a moment later
/// during the tutorial), when the configuration asks for the claim animation.
/// </summary>
[FilterHas(nameof(GameMatcher.Position3))]
[FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
public sealed class CollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _entries = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntObjectGroup, GameMatcher.View).NoneOf(GameMatcher.InCurrentSequence, GameMatcher.Position3));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        if (!config.ClaimAnimation || HuntCamera.Controller(game) is not { } controller) return;
        var delay = HuntTutorialState.IsRunning(contexts) ? 1f : 0f;
        foreach (var found in entities)
        {
            var group = found.scavengerHuntObjectGroup.Value;
            var from = controller.WorldToScreenPoint(found.position3.Value);
            var icon = game.GetEntityWithScavengerHuntObjectGroupMetaData(group)?.scavengerHuntObjectGroupMetaData.Icon ?? HuntIcons.Sprite(group);
            foreach (var entry in _entries.GetEntities())
            {
                if (!string.Equals(entry.scavengerHuntObjectGroup.Value, group, StringComparison.OrdinalIgnoreCase)) continue;
                void Fly()
                {
                    if (!contexts.config.scavengerHunt.ClaimAnimation || !entry.isEnabled || !entry.hasView || entry.view.Value is not CollectableGroupProgressView tile) return;
                    // A tile scrolled out of the list's sight is aimed at past the list's right edge, at its height.
                    var image = tile.GroupImage?.SceneObject.RectTransform();
                    var row = tile.Transform.Parent?.SceneObject.RectTransform() ?? tile.SceneObject.RectTransform();
                    var to = image is not null && image.IsFullyVisibleFrom() ? image.ScreenRect.Center : new Vector2(1000, row.ScreenRect.Center.Y);
                    game.CreateEntity().AddStartFlyingCollectables(icon, from, to, null!);
                }
                if (delay <= 0) Fly();
                else UiTweens.Sequence().AppendInterval(delay).AppendCallback(Fly).SetUpdate(true);
            }
        }
    }
}
