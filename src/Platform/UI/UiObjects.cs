using Platform.Scene;

namespace Platform.UI;

/// <summary>Shortcuts for building UI trees in code (templates have no editor).</summary>
public static class UiObjects
{
    /// <summary>A new UI object with a rectangle, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    /// <summary>A root object with a canvas, placed in <paramref name="scene"/> when given.</summary>
    public static Canvas CreateCanvas(string name, Scene.Scene? scene = null)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        scene?.Add(obj);
        return canvas;
    }

    public static RectTransform RectTransform(this SceneObject obj) => obj.GetOrAddComponent<RectTransform>();
}
