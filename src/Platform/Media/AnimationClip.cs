
namespace Platform.Media;

/// <summary>A clip of an <see cref="Animation"/> or a state of an <see cref="Animator"/>: a name and a length in seconds.</summary>
public sealed record AnimationClip(string Name, float Length);
