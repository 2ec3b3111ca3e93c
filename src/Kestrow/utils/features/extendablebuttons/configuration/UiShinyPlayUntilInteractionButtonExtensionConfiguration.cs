
namespace Vexmoor.Utils.Features.ExtendableButtons.Configuration;

/// <summary>The tuning of a shine effect; no extension of this system plays it.</summary>
public sealed class UiShinyPlayUntilInteractionButtonExtensionConfiguration
{
    public float Width = 0.25f;
    public int Rotation = 135;
    public float Softness = 1f;
    public float Brightness = 0.21f;
    public float Gloss = 0.792f;
    public float InitialPlayDelay = 0.5f;
    public float LoopDelay = 2.7f;
}
