using System.Collections;

namespace Vorn;

/// <summary>A doubly linked list whose nodes callers keep as handles and whose removed nodes are reused.</summary>
public sealed partial class LinkedListed<T> : ICollection<T>, ICollection
{
    private readonly LinkedList<T> _lLinkedList = new();
    private readonly Queue<LinkedListNode<T>> _lCachedNodes = new();

    /// <summary>Number of values.</summary>
    public int Count => _lLinkedList.Count;

    /// <summary>Number of free nodes waiting for reuse.</summary>
    public int CachedNodeCount => _lCachedNodes.Count;

    /// <summary>The first node, or null when empty.</summary>
    public LinkedListNode<T>? First => _lLinkedList.First;

    /// <summary>The last node, or null when empty.</summary>
    public LinkedListNode<T>? Last => _lLinkedList.Last;

    bool ICollection<T>.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)_lLinkedList).SyncRoot;

    /// <summary>Inserts a value after a node of this list.</summary>
    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        _lLinkedList.AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>Inserts a detached node after a node of this list.</summary>
    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => _lLinkedList.AddAfter(node, newNode);

    /// <summary>Inserts a value before a node of this list.</summary>
    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        var newNode = AcquireNode(value);
        _lLinkedList.AddBefore(node, newNode);
        return newNode;
    }

    /// <summary>Inserts a detached node before a node of this list.</summary>
    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => _lLinkedList.AddBefore(node, newNode);

    /// <summary>Inserts a value at the front.</summary>
    public LinkedListNode<T> AddFirst(T value)
    {
        var node = AcquireNode(value);
        _lLinkedList.AddFirst(node);
        return node;
    }

    /// <summary>Inserts a detached node at the front.</summary>
    public void AddFirst(LinkedListNode<T> node) => _lLinkedList.AddFirst(node);

    /// <summary>Inserts a value at the end.</summary>
    public LinkedListNode<T> AddLast(T value)
    {
        var node = AcquireNode(value);
        _lLinkedList.AddLast(node);
        return node;
    }

    /// <summary>Inserts a detached node at the end.</summary>
    public void AddLast(LinkedListNode<T> node) => _lLinkedList.AddLast(node);

    /// <summary>Caches every node, front to back, and empties the list.</summary>
    public void Clear()
    {
        var current = _lLinkedList.First;
        while (current is not null)
        {
            var next = current.Next;
            _lLinkedList.Remove(current);
            ReleaseNode(current);
            current = next;
        }
    }

    /// <summary>Drops every cached node.</summary>
    public void ClearCachedNodes() => _lCachedNodes.Clear();

    /// <summary>Whether a node holds an equal value.</summary>
    public bool Contains(T value) => _lLinkedList.Contains(value);

    /// <summary>Copies the values in order into an array from an index on.</summary>
    public void CopyTo(T[] array, int index) => _lLinkedList.CopyTo(array, index);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_lLinkedList).CopyTo(array, index);

    /// <summary>The first node holding an equal value, or null.</summary>
    public LinkedListNode<T>? Find(T value) => _lLinkedList.Find(value);

    /// <summary>The last node holding an equal value, or null.</summary>
    public LinkedListNode<T>? FindLast(T value) => _lLinkedList.FindLast(value);

    /// <summary>Removes and caches the first node holding an equal value; false when none does.</summary>
    public bool Remove(T value)
    {
        var node = _lLinkedList.Find(value);
        if (node is null)
        {
            return false;
        }
        _lLinkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    /// <summary>Removes and caches a node of this list.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        _lLinkedList.Remove(node);
        ReleaseNode(node);
    }

    /// <summary>Removes and caches the first node.</summary>
    public void RemoveFirst() => Remove(_lLinkedList.First ?? throw new InvalidOperationException("First is invalid."));

    /// <summary>Removes and caches the last node.</summary>
    public void RemoveLast() => Remove(_lLinkedList.Last ?? throw new InvalidOperationException("Last is invalid."));

    /// <summary>An enumerator over the values, front to back.</summary>
    public Enumerator GetEnumerator() => new(_lLinkedList);

    void ICollection<T>.Add(T value) => AddLast(value);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (_lCachedNodes.TryDequeue(out var node))
        {
            node.Value = value;
            return node;
        }
        return new LinkedListNode<T>(value);
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        node.Value = default!;
        _lCachedNodes.Enqueue(node);
    }
}
