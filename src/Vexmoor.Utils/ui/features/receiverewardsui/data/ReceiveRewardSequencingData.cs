/*
 * Holds the one sequencer on which reward animations wait their turn.
 */
using Vexmoor.Utils.Sequencing;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

public sealed class ReceiveRewardSequencingData
{
    public readonly Sequencer MainSequencer = new();
}
