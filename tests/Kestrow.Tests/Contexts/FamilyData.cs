using System.Reflection;
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>Reads the expected family lists and the generated families they are compared with.</summary>
internal static class FamilyData
{
    private static readonly Assembly Game = typeof(global::Kestrow.Contexts).Assembly;

    private static readonly FieldInfo AllSystems =
        typeof(Systems).GetField("_allSystems", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>The golden file of a context's list ("app", "components"), relative to the test project.</summary>
    public static string File(string context, string list) => "Contexts/Data/" + context.ToLowerInvariant() + "-" + list + ".txt";

    /// <summary>The expected names of a list ("app", "components"), as its golden file holds them.</summary>
    public static IReadOnlyList<string> Expected(string context, string list) =>
        GoldenFile.Read(File(context, list)) ?? throw new InvalidOperationException(
            File(context, list) + " does not exist. Run " + GoldenFile.Command + " to write it, and commit it.");

    public static Type Family(string context, string suffix) =>
        Game.GetType("Kestrow." + context + suffix) ?? throw new InvalidOperationException("No generated class " + context + suffix);

    public static string[] ComponentNames(string context) =>
        (string[])Family(context, "ComponentsLookup").GetField("componentNames")!.GetValue(null)!;

    public static Type[] ComponentTypes(string context) =>
        (Type[])Family(context, "ComponentsLookup").GetField("componentTypes")!.GetValue(null)!;

    public static int TotalComponents(string context) =>
        (int)Family(context, "ComponentsLookup").GetField("TotalComponents")!.GetValue(null)!;

    /// <summary>The class names of a generated system list, in the order it runs them.</summary>
    public static string[] SystemOrder(string context, string list, global::Kestrow.Contexts contexts)
    {
        var feature = (Systems)Activator.CreateInstance(Family(context, list), contexts)!;
        feature.CommitChanges();
        return ((List<ISystem>)AllSystems.GetValue(feature)!).Select(s => s.GetType().Name).ToArray();
    }

    /// <summary>Components the context class has holder accessors for, that is its unique ones.</summary>
    public static string[] UniqueComponents(string context) =>
        ComponentNames(context)
            .Where(name => Family(context, "Context").GetProperty(char.ToLowerInvariant(name[0]) + name[1..] + "Entity") != null)
            .ToArray();
}
