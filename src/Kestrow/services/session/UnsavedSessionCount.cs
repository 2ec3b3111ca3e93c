
namespace Kestrow.Services.Session;

/// <summary>
/// Sessions counted but not yet written to the user data. The game switch reloads the user data in the frame the
/// first session starts, before that count could be written; the reload adds what is still unwritten to the
/// stored count, so the session is not lost.
/// </summary>
public sealed class UnsavedSessionCount
{
    public int Value;
}
