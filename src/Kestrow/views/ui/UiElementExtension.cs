using Platform.Scene;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Ui;

/// <summary>Lookups over element trees.</summary>
public static partial class UiElementExtension
{
    [ProcessStatic(Fresh = true)] private static partial List<UiElement> Buffer { get; set; }

    /// <summary>
    /// The elements on the direct children of <paramref name="parent"/>, in child order. It fills one shared list,
    /// so it is not re-entrant.
    /// </summary>
    public static UiElement[] GetTopLevelChildren(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UiElement>() is { } element) Buffer.Add(element);
        }
        var result = Buffer.ToArray();
        Buffer.Clear();
        return result;
    }

    /// <summary>Recreates the shared list (static reset).</summary>
    public static void StaticReload() => Buffer = new List<UiElement>();

    /// <summary>The element of a widget's object, added when the object has none.</summary>
    public static UiElement Element(this SceneComponent widget) => widget.SceneObject.GetOrAddComponent<UiElement>();
}
