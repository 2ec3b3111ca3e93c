using Kestrow;
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Menus;
using Varnix;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Random;
using AppContext = Kestrow.AppContext;

// Joins the utility library to the game's entity-component framework, contexts and services; it lives in the game's
// assembly because those do.

namespace Vexmoor.Utils.Extensions
{
    public static class VarnixContextExtensions
    {
        public static TEntity[] GetEntities<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher) where TEntity : Entity =>
            context.GetGroup(matcher).GetEntities();

        public static bool TryGetSingleEntity<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher, out TEntity entity)
            where TEntity : Entity => context.GetGroup(matcher).TryGetSingleEntity(out entity);
    }

    public static class VarnixGroupExtensions
    {
        /// <summary>The one entity when the group holds exactly one; false (never an error) for none or several.</summary>
        public static bool TryGetSingleEntity<TEntity>(this IGroup<TEntity> group, out TEntity entity) where TEntity : Entity
        {
            entity = group.count == 1 ? group.GetEntities()[0] : null!;
            return entity is not null;
        }
    }

    public static class VarnixEntityExtensions
    {
        /// <summary>The first component, in component-index order, that is a <typeparamref name="TComponent"/>.</summary>
        public static bool TryGetComponent<TEntity, TComponent>(this TEntity entity, out TComponent component) where TEntity : Entity
        {
            foreach (var candidate in entity.GetComponents())
            {
                if (candidate is not TComponent found) continue;
                component = found;
                return true;
            }
            component = default!;
            return false;
        }
    }

    public static class VarnixSystemsDiExtensions
    {
        /// <summary>Binds <see cref="Systems"/> to the list that runs in the view-barrier slot of the root systems.</summary>
        public static IDiBindingActionBuilder<Systems> BindVarnixSystems(this IDiContainerBuilder builder) =>
            builder.Bind<Systems>().FromFunction(() => Contexts.sharedInstance.app.appSystemsViewBarrier.Value);

        /// <summary>Adds the bound system to the running list when the container builds, and removes it when it is disposed.</summary>
        public static IDiBindingActionBuilder<T> LinkExecuteSystemToSystems<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : ISystem
        {
            Systems? systems = null;
            return actionBuilder
                .WhenInit((container, system) =>
                {
                    systems = container.Resolve<Systems>();
                    systems.Add(system);
                    systems.CommitChanges();
                })
                .WhenDispose((_, system) =>
                {
                    if (systems is null) return;
                    systems.Remove(system);
                    systems.CommitChanges();
                })
                .NonLazy();
        }
    }

    public static class VarnixFeaturesDiExtensions
    {
        /// <summary>
        /// Adds the bound feature to the running list, activates, initialises and runs it once when the container
        /// builds; tears it down, deactivates and removes it when the container is disposed.
        /// </summary>
        public static IDiBindingActionBuilder<T> LinkFeatureToSystems<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : Feature
        {
            Systems? systems = null;
            return actionBuilder
                .WhenInit((container, feature) =>
                {
                    systems = container.Resolve<Systems>();
                    systems.Add(feature);
                    systems.CommitChanges();
                    feature.ActivateReactiveSystems();
                    feature.Initialize();
                    feature.Execute();
                })
                .WhenDispose((_, feature) =>
                {
                    feature.TearDown();
                    feature.DeactivateReactiveSystems();
                    if (systems is null) return;
                    systems.Remove(feature);
                    systems.CommitChanges();
                })
                .NonLazy();
        }
    }

    public static class GameContextExtensions
    {
        /// <summary>Ends once no Game entity carries the destroyed flag (checked once per frame), or quietly on cancellation.</summary>
        public static async Task AwaitUntilAllEntitiesAreDestroyed(this GameContext context, CancellationToken cancellationToken)
        {
            var destroyed = context.GetGroup(GameMatcher.AllOf(GameMatcher.Destroyed));
            while (destroyed.count > 0 && !cancellationToken.IsCancellationRequested) await Task.Yield();
        }
    }

    public static class GameEntityExtensions
    {
        /// <summary>Links the view to the entity at once and adds its View component, without the view-creation systems.</summary>
        public static void AddViewNow(this GameEntity gameEntity, IView view)
        {
            view.Link(Contexts.sharedInstance, gameEntity);
            gameEntity.AddView(view);
        }

        public static bool TryGetView<T>(this GameEntity entity, out T view)
        {
            var found = entity.hasView && entity.view.Value is T;
            view = found ? (T)entity.view.Value : default!;
            return found;
        }
    }

    public static class AppContextExtensions
    {
        public static AppEntity CreateTapticFeedbackEntity(this AppContext context, ImpactFeedback feedbackStrength)
        {
            var entity = context.CreateEntity();
            entity.AddTapticImpactFeedback(feedbackStrength);
            return entity;
        }

        /// <summary>The time since the session started, by the time service's UTC clock; false and zero before a session starts.</summary>
        public static bool TryGetSessionLenght(this AppContext context, out TimeSpan sessionLenght)
        {
            sessionLenght = context.hasSessionStart ? TimeService.Instance.UtcNow - context.sessionStart.Value : TimeSpan.Zero;
            return context.hasSessionStart;
        }
    }

    public static class OstraneButtonDiExtensions
    {
        /// <summary>The button opens the settings screen while the container lives.</summary>
        public static IDiContainerBuilder LinkOpenSettingsButton(this IDiContainerBuilder builder, Platform.UI.Button button) =>
            builder.LinkOpenSettingsButtonClick(button);

        public static IDiContainerBuilder LinkOpenSettingsButtonClick(this IDiContainerBuilder builder, Platform.UI.Button button) =>
            builder.LinkButtonClick(button, OstraneExtensions.OpenSettings);
    }

    public static class OstraneExtensions
    {
        /// <summary>Opens the settings screen on the game canvas, not pooled.</summary>
        public static void OpenSettings()
        {
            var contexts = Contexts.sharedInstance;
            contexts.game.CreateGameScreen(Assets.GetCatalog<SettingsAddressableAssetsCatalog>(contexts).SettingsScreenRef, false);
        }
    }

    public static class RandomServiceExtensions
    {
        /// <summary>A random element of a non-empty sequence.</summary>
        public static T TakeRandom<T>(this IEnumerable<T> enumerable, RandomService randomService)
        {
            var list = enumerable.ToReadOnlyList();
            return list[randomService.Int(0, list.Count)];
        }
    }
}

namespace Vexmoor.Utils.Ostrane
{
    /// <summary>The library's random generators over the game's shared random services, read anew at every draw.</summary>
    public static class OstraneRandomGenerators
    {
        public static readonly IRandomGenerator Game = new OstraneRandomServiceRandomGenerator(() => RandomService.Game);
        public static readonly IRandomGenerator App = new OstraneRandomServiceRandomGenerator(() => RandomService.App);
        public static readonly IRandomGenerator View = new OstraneRandomServiceRandomGenerator(() => RandomService.View);
    }

    /// <summary>A random generator over one of the game's random services (its float draw is in [0, 1)).</summary>
    public sealed class OstraneRandomServiceRandomGenerator(Func<RandomService> randomService) : IRandomGenerator
    {
        private readonly Func<RandomService> _randomService = randomService;

        public int NewInt() => _randomService().Int();
        public int NewInt(int minInclusive, int maxExclusive) => _randomService().Int(minInclusive, maxExclusive);
        public float NewFloat() => _randomService().Float();
        public float NewFloat(float minInclusive, float maxInclusive) => _randomService().Float(minInclusive, maxInclusive);
    }
}

namespace Vexmoor.Utils.Time.Services
{
    /// <summary>The library's clock over the game's time service, read anew at every call.</summary>
    public sealed class TimeService : Vexmoor.Utils.Di.Time.ITimeService
    {
        public static readonly TimeService Instance = new();

        private TimeService()
        {
        }

        public DateTime UtcNow => Kestrow.App.TimeService.Instance.UtcNow;
        public DateTime LocalNow => Kestrow.App.TimeService.Instance.Now;
    }
}
