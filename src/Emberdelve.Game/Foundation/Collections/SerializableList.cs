namespace Emberdelve.Game;

/// <summary>A list that is saved as an object with the one member "list".</summary>
public sealed class SerializableList<T>
{
    public List<T> list = [];

    public int Count => list.Count;

    public void Add(T item) => list.Add(item);

    public void Remove(T item) => list.Remove(item);

    public void Clear() => list.Clear();
}
