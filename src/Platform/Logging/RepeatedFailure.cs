namespace Platform.Logging;

/// <summary>
/// The state of a write that is tried again and again (a side file saved at every change): the first failure is
/// logged as an error, the ones after it stay quiet while the write keeps being tried, and the first success
/// after a failure is logged, so a full disk gives two lines instead of one every frame.
/// </summary>
public sealed class RepeatedFailure(Logger logger)
{
    private bool _failing;

    public bool IsFailing => _failing;

    /// <summary>Logs <paramref name="message"/> when the write was not failing already.</summary>
    public void Failed(string message)
    {
        if (!_failing) logger.Error(message + " Tried again at each write without a further line.");
        _failing = true;
    }

    /// <summary>Logs <paramref name="message"/> when the write was failing until now.</summary>
    public void Succeeded(string message)
    {
        if (_failing) logger.Info(message);
        _failing = false;
    }
}
