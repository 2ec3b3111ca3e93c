using Kestrow.Features.Challenges.Model;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>How a cell looks in one challenge state: its tint and the objects it shows.</summary>
public sealed record StateConfig(ChallengeState State, Color Color, SceneObject[] StateObjects);
