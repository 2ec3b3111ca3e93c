namespace Kestrow.Views.Haptics;

/// <summary>
/// The platform's haptics plug-in class: its static "init", called once, and "vibrate" with a pulse length in
/// milliseconds.
/// </summary>
public interface ITapticFeedbackClass
{
    void Init();

    void Vibrate(long milliseconds);
}
