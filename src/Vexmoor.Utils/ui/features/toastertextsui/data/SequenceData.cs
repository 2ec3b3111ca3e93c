/*
 * Holds the sequencer that starts toasts; the installer kills it on disposal.
 */
using Vexmoor.Utils.Sequencing;

namespace Vexmoor.Utils.Features.ToasterTextsUi.Data;

public sealed class SequenceData
{
    public readonly Sequencer Sequencer = new();
}
