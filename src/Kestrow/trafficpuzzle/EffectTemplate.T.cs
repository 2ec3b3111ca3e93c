using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The template of a pooled effect or visual: its name and how a fresh object, with its view on its root, is made.</summary>
public sealed class EffectTemplate<T>(string name, Func<SceneObject> build) : IViewTemplate where T : GenericView
{
    public string Name { get; } = name;

    public IGenericView Instantiate()
    {
        var obj = build();
        obj.Name = Name;
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"The effect template \"{Name}\" has no {typeof(T).Name}.");
    }

    public override string ToString() => Name;
}
