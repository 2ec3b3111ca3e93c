/*
 * Loads the saved snowflake count into the game context at initialisation, then writes it back to
 * preferences when the Snowflakes component changes, so code that alters the balance only has to
 * replace the component.
 */
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Events.Christmas;

/// <summary>The snowflake balance and its store.</summary>
public sealed class SnowflakesFeature : Feature
{
    public SnowflakesFeature(Contexts contexts) => Add(new SnowflakesUserDataSystem(contexts));
}

/// <summary>The balance, kept under ".XMas.Snowflakes" and written only while the event is available.</summary>
public sealed class SnowflakesUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceSnowflakes(GamePreferences.Store.GetInt(XMas.XMasKeys.Snowflakes, 0));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Snowflakes);

    protected override bool Filter(GameEntity entity) => entity.hasSnowflakes && contexts.game.isXMasEventAvailable;

    /// <summary>
    /// Reads the context, not the collected entities, so several changes before one run end in a
    /// single write of the latest count.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => GamePreferences.Store.SetInt(XMas.XMasKeys.Snowflakes, contexts.game.snowflakes.Value);
}
