/*
 * Compares the generated-looking surface of the Game context with golden lists and with rules of
 * naming, mostly through reflection. The component names and types come as two arrays in component
 * index order, and the tests pair them by position to sort components into kinds, list class names
 * and find flag accessors. The remaining tests use live entities to check unique accessors, error
 * texts, shared interfaces, indices and listener signatures. A renamed or added component
 * therefore shows up as a difference from a list or as a failed rule.
 */
using System.Reflection;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The Game family beyond the lists that <see cref="ContextFamilyTests"/> compares for every context: its sizes,
/// the kinds and classes of its components, the flag prefixes, the entity interfaces, indices and listeners.
/// </summary>
[Trait("Category", GoldenFile.Trait)]
public class GameContextFamilyTests
{
    /// <summary>
    /// The dictionary of indices is private to the context's base class, so it is reached by its
    /// field name. If that name changes, GetField returns null and the test that reads it fails
    /// with a null reference.
    /// </summary>
    private static readonly FieldInfo EntityIndices =
        typeof(Context<GameEntity>).GetField("_entityIndices", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly global::Kestrow.Contexts _contexts = new();

    private GameContext Game => _contexts.game;

    [Fact]
    public void Components_are_data_flags_or_listeners_with_one_event_system_per_listener()
    {
        var names = FamilyData.ComponentNames("Game");
        var types = FamilyData.ComponentTypes("Game");
        // Zip pairs by position, so both arrays must list the components in the same order.
        var kinds = names.Zip(types, (name, type) => (name, kind: KindOf(name, type))).ToArray();

        // The golden check below covers the flags alone; listeners are checked by count, one event
        // system for each.
        Assert.Equal(FamilyData.SystemOrder("Game", "EventSystems", _contexts).Length, kinds.Count(c => c.kind == "listener"));
        // A line is the component name, a space and the accessor, the same form that FlagAccessors
        // splits again.
        GoldenFile.Check(FamilyData.File("Game", "flags"), kinds.Where(c => c.kind == "flag").Select(c => c.name + " " + FlagAccessor(c.name)));
    }

    [Fact]
    public void Every_class_is_the_name_plus_Component_except_the_listed_ones()
    {
        var names = FamilyData.ComponentNames("Game");
        var types = FamilyData.ComponentTypes("Game");
        var classes = names.Zip(types, (name, type) =>
        {
            // The dot in the prefix keeps a namespace that merely begins with the same letters
            // from counting as the project's own. Own classes are compared by short name and
            // others by full name, so a namespaced foreign class is listed even when its short
            // name fits the pattern.
            var own = type.Namespace is { } ns && (ns == "Kestrow" || ns.StartsWith("Kestrow.", StringComparison.Ordinal));
            return (name, declared: own ? type.Name : type.FullName);
        });

        GoldenFile.Check(FamilyData.File("Game", "classes"), classes.Where(c => c.declared != c.name + "Component").Select(c => c.name + " " + c.declared));
    }

    [Fact]
    public void Every_flag_is_read_and_set_through_its_listed_accessor()
    {
        // One entity takes all the flags in turn. This works because the check after a set looks
        // at that flag's own index, whatever was set before.
        var entity = Game.CreateEntity();
        var names = FamilyData.ComponentNames("Game");
        foreach (var (name, accessor) in FlagAccessors())
        {
            var property = typeof(GameEntity).GetProperty(accessor);
            Assert.True(property is { PropertyType: var type, CanRead: true, CanWrite: true } && type == typeof(bool), accessor);
            // A flag with another prefix, such as "has", must not also be offered under "is".
            if (!accessor.StartsWith("is", StringComparison.Ordinal))
            {
                Assert.Null(typeof(GameEntity).GetProperty("is" + name));
            }

            property!.SetValue(entity, true);

            // The position of a name in the array is its component index, which proves that the
            // accessor sets this component and not another of similar name.
            Assert.True(entity.HasComponent(Array.IndexOf(names, name)), accessor + " sets " + name);
        }
    }

    [Fact]
    public void Unique_accessors_change_only_the_first_letter_and_keep_the_has_prefix()
    {
        Game.hasChallengeGroupUsedButton = true;

        Assert.NotNull(Game.challengeGroupUsedButtonEntity);
        Assert.Null(typeof(GameContext).GetProperty("isChallengeGroupUsedButton"));
        // Lowering the first letter alone keeps XMas and Xmas apart, as xMas and xmas. Lowering a
        // whole leading run of capitals would merge them.
        Assert.NotNull(typeof(GameContext).GetProperty("xMasDailyQuestsEntity"));
        Assert.NotNull(typeof(GameContext).GetProperty("xmasLastDailyQuestsEntity"));
        Assert.NotNull(typeof(GameContext).GetProperty("healthScreenUIEntity"));
        // The setter returns the entity that now holds the component, so the flag is read on the
        // entity here and the value on the context below.
        Assert.True(Game.SetMovesOnMainTrackRemainingMoves(3).hasMovesOnMainTrackRemainingMoves);
        Assert.Equal(3, Game.movesOnMainTrackRemainingMoves.Value);
    }

    /// <summary>
    /// A row pairs a setter with the full text of its error. The rows cover classes with and
    /// without a namespace and with and without the Component suffix, since the second line of the
    /// text gives the class as declared while the other lines use the component name.
    /// </summary>
    public static TheoryData<Action<GameContext>, string> SecondSets => new()
    {
        {
            game => game.SetChallengeBlock(new HashSet<object>()),
            "Could not set ChallengeBlock!\nGame already has an entity with ChallengeBlock!\n"
            + "You should check if the context already has a challengeBlockEntity before setting it or use context.ReplaceChallengeBlock()."
        },
        {
            game => game.SetChestGameCollectedKeys(1),
            "Could not set ChestGameCollectedKeys!\nGame already has an entity with ChestGame.CollectedKeysComponent!\n"
            + "You should check if the context already has a chestGameCollectedKeysEntity before setting it or use context.ReplaceChestGameCollectedKeys()."
        },
        {
            game => game.SetMovesOnMainTrackRemainingMoves(1),
            "Could not set MovesOnMainTrackRemainingMoves!\nGame already has an entity with MovesOnMainTrack.RemainingMoves!\n"
            + "You should check if the context already has a movesOnMainTrackRemainingMovesEntity before setting it or use context.ReplaceMovesOnMainTrackRemainingMoves()."
        },
        {
            game => game.SetEventLevel(1),
            "Could not set EventLevel!\nGame already has an entity with EventLevelComponent!\n"
            + "You should check if the context already has a eventLevelEntity before setting it or use context.ReplaceEventLevel()."
        },
    };

    [Theory]
    [MemberData(nameof(SecondSets))]
    public void Second_set_names_the_component_class_as_it_is_declared(Action<GameContext> set, string text)
    {
        set(Game);

        // The first call succeeded, so the same action now meets an existing holder.
        var error = Assert.Throws<VarnixException>(() => set(Game));

        Assert.Equal(text, error.Message);
        // The failed set must not leave a second entity behind.
        Assert.Equal(1, Game.count);
    }

    [Fact]
    public void Game_entities_share_only_the_destroyed_flag_and_the_game_tag()
    {
        // The suffix filter keeps interfaces with other endings out of the comparison, and sorting
        // is needed because reflection promises no order for them.
        var shared = typeof(GameEntity).GetInterfaces().Where(i => i.Name.EndsWith("Entity", StringComparison.Ordinal));
        Assert.Equal(new[] { "IDestroyedEntity", "IGameTagEntity" }, shared.Select(i => i.Name).Order());

        // The tag and the flag are written through the interfaces, then found through the Game
        // index, which shows that the interface members reach the same components.
        IGameTagEntity tagged = Game.CreateEntity();
        tagged.AddGameTag("Kestrow");
        ((IDestroyedEntity)tagged).isDestroyed = true;

        var found = Assert.Single(Game.GetEntitiesWithGameTag("Kestrow"));
        Assert.True(found.isDestroyed);
    }

    [Fact]
    public void Contexts_root_registers_the_listed_Game_indices()
    {
        // The keys are the names the indices were registered under; they are sorted ordinally so
        // that the order of registration does not matter.
        var registered = ((Dictionary<string, IEntityIndex>)EntityIndices.GetValue(Game)!).Keys;

        GoldenFile.Check(FamilyData.File("Game", "indices"), registered.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Challenge_entities_are_found_per_level_and_difficulty_and_per_level()
    {
        var normal = Game.CreateEntity();
        normal.AddChallengeLevel(2, ChallengeDifficulty.Normal);
        var hard = Game.CreateEntity();
        hard.AddChallengeLevel(2, ChallengeDifficulty.Hard);
        var other = Game.CreateEntity();
        other.AddChallengeLevel(1, ChallengeDifficulty.Hard);

        // The level is multiplied by 65536 and the difficulty added, so level 2 with difficulty 1
        // gives 131073.
        Assert.Equal(2 * 65536 + 1, ChallengeLevelPrimaryEntityIndex.GetKey(2, 1));
        Assert.Same(hard, Game.GetEntityWithChallengeLevel(2, (int)ChallengeDifficulty.Hard));
        Assert.Same(normal, Game.GetEntityWithChallengeLevel(2, (int)ChallengeDifficulty.Normal));
        Assert.Equal(new[] { normal, hard }.ToHashSet(), Game.GetEntitiesWithChallengeLevel(2));

        // Both changes must empty a key in the primary index: the replacement moves hard from
        // level 2 to level 3, and the mark takes other out of level 1.
        hard.ReplaceChallengeLevel(3, ChallengeDifficulty.Hard);
        other.isDestroyed = true;

        Assert.Null(Game.GetEntityWithChallengeLevel(2, (int)ChallengeDifficulty.Hard));
        Assert.Same(hard, Game.GetEntityWithChallengeLevel(3, (int)ChallengeDifficulty.Hard));
        Assert.Null(Game.GetEntityWithChallengeLevel(1, (int)ChallengeDifficulty.Hard));
    }

    /// <summary>
    /// The parameter text uses runtime type names, hence Int32 and Boolean instead of the C#
    /// keywords. Listeners for a removal or a flag have no values to pass and take the entity
    /// alone.
    /// </summary>
    public static TheoryData<Type, string, string> Listeners => new()
    {
        { typeof(IAnyStartFlyingParticlesListener), "OnAnyStartFlyingParticles", "GameEntity entity, FlyingParticleType type, Vector2 screenPosition, Int32 amount" },
        { typeof(IDriveOutCheckListener), "OnDriveOutCheck", "GameEntity entity, Vector2 position0, Vector2 position1, Vector2 position2, Boolean isBackWards" },
        { typeof(IMovesOnMainTrackAnyRemainingMovesListener), "OnMovesOnMainTrackAnyRemainingMoves", "GameEntity entity, Int32 value" },
        { typeof(IAnyMenuBarActiveRemovedListener), "OnAnyMenuBarActiveRemoved", "GameEntity entity" },
        { typeof(IXMasAnyDailyQuestsListener), "OnXMasAnyDailyQuests", "GameEntity entity, DailyTask[] value" },
        { typeof(IScavengerHuntHintTargetRemovedListener), "OnScavengerHuntHintTargetRemoved", "GameEntity entity" },
        { typeof(IGameDestroyedListener), "OnDestroyed", "GameEntity entity" },
    };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void Listener_interfaces_take_the_entity_then_the_fields_of_added_data(Type listener, string method, string parameters)
    {
        // Single also fails when an interface declares a second callback.
        var callback = Assert.Single(listener.GetMethods());

        Assert.Equal(method, callback.Name);
        Assert.Equal(parameters, string.Join(", ", callback.GetParameters().Select(p => p.ParameterType.Name + " " + p.Name)));
    }

    /// <summary>
    /// Maps a flag's name to its accessor by splitting the golden lines at the space. A name listed
    /// twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> FlagAccessors() =>
        FamilyData.Expected("Game", "flags")
            .Select(line => line.Split(' '))
            .ToDictionary(parts => parts[0], parts => parts[1]);

    /// <summary>The bool property of the entity that sets the flag <paramref name="name"/>: "is" and the name, or the prefix its declaration gives.</summary>
    private string FlagAccessor(string name)
    {
        var index = Array.IndexOf(FamilyData.ComponentNames("Game"), name);
        // A name's ending can also fit the accessor of a longer flag name, so a match is only a
        // candidate. It is tried on a fresh entity, where no earlier candidate can have set the
        // component, and accepted if the component at the wanted index appears.
        foreach (var property in typeof(GameEntity).GetProperties().Where(p => p.PropertyType == typeof(bool) && p.CanWrite && p.Name.EndsWith(name, StringComparison.Ordinal)))
        {
            var entity = Game.CreateEntity();
            property.SetValue(entity, true);
            if (entity.HasComponent(index)) return property.Name;
        }
        // A flag without an accessor puts this text into the list compared with the golden file,
        // so the mismatch names the flag.
        return "(none)";
    }

    /// <summary>
    /// The name is tested first, because a listener would otherwise be classed by its fields. Of
    /// the rest, a type without public instance fields is a flag and one with at least one is data.
    /// </summary>
    private static string KindOf(string name, Type type) =>
        name.EndsWith("Listener", StringComparison.Ordinal) ? "listener"
        : type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length == 0 ? "flag"
        : "data";
}
