/*
 * Dumps a system tree by reading the private run lists of Systems through reflection. Print
 * overwrites the file at the path and makes one pass over the tree per entry of RunLists. In each
 * pass WriteTree calls itself for a child that is a Systems and writes any other child as a leaf
 * one level deeper. No system is run; the lines follow the order in which the lists hold the
 * systems.
 */
using System.Collections;
using System.Reflection;
using Platform.Logging;
using Varnix;

namespace Kestrow.App.RootSystems;

/// <summary>Diagnostics: writes the four run lists of a system tree to a text file, one tab of indent per level.</summary>
public static class AppSystemsSpy
{
    /// <summary>
    /// The second item is the exact name of a private instance field of Systems, which RunList
    /// looks up; renaming the field there needs the same change here.
    /// </summary>
    private static readonly (string Title, string Field)[] RunLists =
    [
        ("Initialize Systems order:", "_initializeSystems"),
        ("Execute Systems order:", "_executeSystems"),
        ("Cleanup Systems order:", "_cleanupSystems"),
        ("TearDown Systems order:", "_tearDownSystems"),
    ];

    public static void Print(Systems systems, string path)
    {
        using (var writer = new StreamWriter(path, append: false))
        {
            foreach (var (title, field) in RunLists)
            {
                writer.WriteLine(title);
                WriteTree(writer, systems, field, 0);
            }
        }
        EngineLog.Info("See result in " + path);
    }

    private static void WriteTree(TextWriter writer, Systems systems, string field, int depth)
    {
        var children = RunList(systems, field);
        var line = new string('\t', depth) + NameOf(systems);
        if (children.Count > 0) line += string.Format(", children count: {0}", children.Count);
        writer.WriteLine(line);
        foreach (var child in children)
        {
            if (child is Systems folder) WriteTree(writer, folder, field, depth + 1);
            else writer.WriteLine(new string('\t', depth + 1) + NameOf(child));
        }
    }

    private static IList RunList(Systems systems, string field) =>
        (IList)typeof(Systems).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(systems)!;

    private static string NameOf(object system) => system.GetType().FullName ?? system.GetType().Name;
}
