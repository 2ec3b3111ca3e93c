/*
 * Compares what was generated for each context with text files: component names, event and cleanup
 * system order, and unique components. The context names come from a live root, so a new context
 * becomes a test case by itself and needs its own files. `FamilyData` reads the generated classes
 * by reflection and `GoldenFile.Check` compares the result with the file. The last test covers the
 * message shown when they differ.
 */
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The generated families against their golden lists, for every context: the components in index order, the event and
/// cleanup systems in the order they run, the unique components. A list's length is the family's size.
/// </summary>
[Trait("Category", GoldenFile.Trait)]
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
    [MemberData(nameof(Contexts))]
    public void Every_component_sits_at_its_listed_index(string context)
    {
        var names = FamilyData.ComponentNames(context);
        var types = FamilyData.ComponentTypes(context);

        Assert.Equal(names.Length, FamilyData.TotalComponents(context));
        // Names, types and total are separate members of the lookup; they must agree in length for
        // an index to mean the same component in each.
        Assert.Equal(names.Length, types.Length);
        Assert.All(types, type => Assert.True(typeof(IComponent).IsAssignableFrom(type), type + " is a component"));
        // Fails if one component class is listed at two indices.
        Assert.Equal(types.Length, types.Distinct().Count());
        GoldenFile.Check(FamilyData.File(context, "components"), names);
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Event_and_cleanup_systems_run_in_listed_order(string context)
    {
        // The systems are built on these contexts only to list their class names; none of them is
        // executed.
        var contexts = new global::Kestrow.Contexts();
        GoldenFile.Check(FamilyData.File(context, "events"), FamilyData.SystemOrder(context, "EventSystems", contexts));
        GoldenFile.Check(FamilyData.File(context, "cleanup"), FamilyData.SystemOrder(context, "CleanupSystems", contexts));
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Unique_components_are_the_listed_ones(string context)
    {
        GoldenFile.Check(FamilyData.File(context, "unique"), FamilyData.UniqueComponents(context));
    }

    [Fact]
    public void A_stale_list_names_what_changed_and_the_command_that_rewrites_it()
    {
        var added = GoldenFile.Difference("Contexts/Data/x.txt", ["A", "B"], ["A", "B", "C"]);
        // The file's list comes first and the current one second. Both places differ after the
        // swap; the first, counted from 1, now holds B where the file has A.
        var moved = GoldenFile.Difference("Contexts/Data/x.txt", ["A", "B"], ["B", "A"]);

        Assert.Contains("now has C", added);
        Assert.Contains("entry 1: B where the file lists A", moved);
        Assert.All(new[] { added, moved }, message => Assert.Contains(GoldenFile.Command, message));
    }
}
