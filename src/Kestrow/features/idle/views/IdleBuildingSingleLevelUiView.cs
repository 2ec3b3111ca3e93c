namespace Kestrow.Features.Idle.Views;

/// <summary>The row of a building of a single level: the building row on its own template.</summary>
public sealed class IdleBuildingSingleLevelUiView : IdleBuildingUiView
{
}
