namespace Varnix;

/// <summary>Reusable scratch lists; a returned list is cleared.</summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _lists = new();

    public List<T> Get() => _lists.Count > 0 ? _lists.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        _lists.Push(list);
    }
}
