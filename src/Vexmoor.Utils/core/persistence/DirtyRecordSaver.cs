namespace Vexmoor.Utils.Persistence;

/// <summary>
/// Writes a record after each change while enabled. Changes while disabled only mark it dirty, and the next
/// <see cref="Enable"/> writes once.
/// </summary>
public abstract class DirtyRecordSaver
{
    private bool _enabled;
    private bool _dirty;

    public void Enable()
    {
        _enabled = true;
        SerializeIfDirty();
    }

    public void Disable() => _enabled = false;

    /// <summary>The change handler: subscribe it to the source's change event.</summary>
    protected void OnChanged()
    {
        _dirty = true;
        if (_enabled) SerializeIfDirty();
    }

    /// <summary>Copies the current state into the record and starts saving it.</summary>
    protected abstract void Write();

    private void SerializeIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        Write();
    }
}
