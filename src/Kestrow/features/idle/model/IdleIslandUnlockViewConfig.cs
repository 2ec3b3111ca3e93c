using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Idle.Model;

/// <summary>The sign announcing an island of one unlock type: the type and the sign's template.</summary>
public readonly record struct IdleIslandUnlockViewConfig(IdleIslandUnlockType Type, AssetReference View);
