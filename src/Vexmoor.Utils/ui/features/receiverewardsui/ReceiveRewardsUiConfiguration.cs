
namespace ProgressionMap.Cameras.Configuration;

/// <summary>The scale the rewards pop up to; some other installer of the container binds it.</summary>
public sealed class ReceiveRewardsUiConfiguration(float receiveRewardFinalRewardScale = 1f)
{
    public float _receiveRewardFinalRewardScale = receiveRewardFinalRewardScale;

    public float ReceiveRewardFinalRewardScale => _receiveRewardFinalRewardScale;
}
