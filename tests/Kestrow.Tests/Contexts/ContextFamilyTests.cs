using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>The generated families against the lists of their tables, for every context that has them.</summary>
public class ContextFamilyTests
{
    public static TheoryData<string> Contexts()
    {
        var data = new TheoryData<string>();
        foreach (var context in new global::Kestrow.Contexts().allContexts)
        {
            data.Add(context.contextInfo.name);
        }
        return data;
    }

    [Theory]
    [InlineData("App", 134, 31, 6)]
    [InlineData("Audio", 26, 8, 7)]
    [InlineData("Config", 52, 2, 1)]
    public void Family_has_the_sizes_of_its_table(string context, int components, int eventSystems, int cleanupSystems)
    {
        var contexts = new global::Kestrow.Contexts();

        Assert.Equal(components, FamilyData.TotalComponents(context));
        Assert.Equal(eventSystems, FamilyData.SystemOrder(context, "EventSystems", contexts).Length);
        Assert.Equal(cleanupSystems, FamilyData.SystemOrder(context, "CleanupSystems", contexts).Length);
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Every_component_sits_at_its_listed_index(string context)
    {
        var expected = FamilyData.Expected(context, "components");
        if (expected == null)
        {
            return;
        }

        Assert.Equal(expected, FamilyData.ComponentNames(context));
        Assert.Equal(expected.Length, FamilyData.TotalComponents(context));
        var types = FamilyData.ComponentTypes(context);
        Assert.Equal(expected.Length, types.Length);
        Assert.All(types, type => Assert.True(typeof(IComponent).IsAssignableFrom(type), type + " is a component"));
        Assert.Equal(types.Length, types.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Event_and_cleanup_systems_run_in_listed_order(string context)
    {
        var contexts = new global::Kestrow.Contexts();
        foreach (var (list, family) in new[] { ("events", "EventSystems"), ("cleanup", "CleanupSystems") })
        {
            var expected = FamilyData.Expected(context, list);
            if (expected != null)
            {
                Assert.Equal(expected, FamilyData.SystemOrder(context, family, contexts));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Unique_components_are_the_listed_ones(string context)
    {
        var expected = FamilyData.Expected(context, "unique");
        if (expected != null)
        {
            Assert.Equal(expected, FamilyData.UniqueComponents(context));
        }
    }
}
