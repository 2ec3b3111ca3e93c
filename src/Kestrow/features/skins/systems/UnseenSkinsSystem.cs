/*
 * Counts the unlocked and the seen skins of each type and creates or retires the type's
 * UnseenThemes marker to match. Initialize fetches the types and makes the first pass; after that,
 * a change of SkinUnlocked or SkinSeen in either direction recounts from the two groups, so the
 * collected entities are not read.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>Keeps one <c>UnseenThemes</c> entity for every skin type that has owned skins the player has not seen.</summary>
public sealed class UnseenSkinsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<GameEntity> _unlocked = contexts.game.GetGroup(GameMatcher.SkinUnlocked);
    private readonly IGroup<GameEntity> _seen = contexts.game.GetGroup(GameMatcher.SkinSeen);
    /// <summary>
    /// Empty until Initialize, and an update before then does nothing.
    /// </summary>
    private string[] _types = [];

    public void Initialize()
    {
        _types = SkinService.GetSkinTypes();
        Update();
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved(), GameMatcher.SkinSeen.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities) => Update();

    private void Update()
    {
        var unlocked = _unlocked.GetEntities();
        var seen = _seen.GetEntities();
        foreach (var type in _types)
        {
            var owned = unlocked.Count(e => e.hasSkinType && e.skinType.Value == type);
            var looked = seen.Count(e => e.hasSkinType && e.skinType.Value == type);
            var marker = contexts.game.GetEntityWithUnseenThemes(type);
            // With 3 owned and 2 seen, a missing marker is created; at 3 and 3 the marker is
            // flagged for destruction, once.
            if (marker is null && looked < owned) contexts.game.CreateEntity().AddUnseenThemes(type);
            else if (marker is { isDestroyed: false } && looked >= owned) marker.isDestroyed = true;
        }
    }
}
