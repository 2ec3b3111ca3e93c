using Kestrow.Views.Core;

namespace Kestrow.Views.Lighting;

/// <summary>The view of the game's directional light object; it goes with its entity when the lighting is applied again.</summary>
public sealed class DirectionalLightView : EngineView
{
}
