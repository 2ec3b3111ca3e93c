/*
 * Supplies the context, entities and components that the tests share. CreateContext sizes each
 * entity by ComponentNames, so the index constants, the names and the type array must keep one
 * order. AddName and ReplaceKey fill a component before handing it to the entity, so group
 * handlers already see its value, and return the entity for chaining.
 */
namespace Varnix.Tests;

public sealed class TestEntity : Entity
{
}

public sealed class NameComponent : IComponent
{
    public string value = "";
}

public sealed class KeyComponent : IComponent
{
    public int value;
}

public sealed class FlagComponent : IComponent
{
}

public sealed class OtherComponent : IComponent
{
}

/// <summary>A context of four component kinds with readable names, as the generated contexts build it.</summary>
public static class Test
{
    public const int Name = 0;
    public const int Key = 1;
    public const int Flag = 2;
    public const int Other = 3;

    public static readonly string[] ComponentNames = { "Name", "Key", "Flag", "Other" };

    public static Context<TestEntity> CreateContext() => new(ComponentNames.Length, 0,
        new ContextInfo("Test", ComponentNames,
            new[] { typeof(NameComponent), typeof(KeyComponent), typeof(FlagComponent), typeof(OtherComponent) }),
        entity => new SafeAERC(entity), () => new TestEntity());

    public static IMatcher<TestEntity> Matcher(params int[] allOf)
    {
        // The names only change the text form: Matcher(1, 0) prints AllOf(Name, Key), where a
        // matcher without names prints AllOf(0, 1).
        var matcher = Matcher<TestEntity>.AllOf(allOf);
        ((Matcher<TestEntity>)matcher).componentNames = ComponentNames;
        return matcher;
    }

    public static TestEntity AddName(this TestEntity entity, string value)
    {
        var component = entity.CreateComponent<NameComponent>(Name);
        component.value = value;
        entity.AddComponent(Name, component);
        return entity;
    }

    /// <summary>
    /// Works whether or not the entity already has a Key.
    /// </summary>
    public static TestEntity ReplaceKey(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<KeyComponent>(Key);
        component.value = value;
        entity.ReplaceComponent(Key, component);
        return entity;
    }

    /// <summary>
    /// Needs a KeyComponent at the Key index; another component type stored there fails the cast.
    /// </summary>
    public static int KeyOf(this TestEntity entity) => ((KeyComponent)entity.GetComponent(Key)).value;
}
