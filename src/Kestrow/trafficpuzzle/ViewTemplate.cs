using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A piece view template: its name and how a fresh view is made from it.</summary>
public sealed class ViewTemplate(string name, Func<LevelElementView> build) : IViewTemplate
{
    public string Name { get; } = name;

    public LevelElementView Build() => build();

    public IGenericView Instantiate()
    {
        var view = build();
        new SceneObject(Name).AddComponent(view);
        return view;
    }

    public override string ToString() => Name;
}
