using Vexmoor.Utils.Di.Logging;

namespace Vexmoor.Utils.Coins;

/// <summary>One completion allowance: the first call runs the service's action, later ones are ignored with an error line.</summary>
internal struct CompletionAllowance(Action allowComplete)
{
    private bool _completed;

    public void Allow(string handleName)
    {
        if (_completed)
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, $"{handleName} already completed, ignoring this request");
            return;
        }
        _completed = true;
        allowComplete();
    }
}
