using Kestrow.Views.Ui;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>A reward line of a popup: its root, icon and label.</summary>
public sealed class SceneObjectGroup
{
    public Platform.Scene.SceneObject? Root;
    public UiImage? Icon;
    public UiLabel? Label;
}
