using System.Collections;

namespace Vorn;

/// <summary>
/// A map from a key to several values. All values live in one shared list; each key's values are a run of
/// consecutive nodes closed by the key's own terminal node, so runs never mix.
/// </summary>
public sealed class MultiDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, LinkedListRange<TValue>>>
    where TKey : notnull
{
    private readonly LinkedListed<TValue> _lLinkedList = new();
    private readonly Dictionary<TKey, LinkedListRange<TValue>> _dDictionary = new();

    /// <summary>Number of keys.</summary>
    public int Count => _dDictionary.Count;

    /// <summary>The key's values, or an invalid (empty) range when the key is absent.</summary>
    public LinkedListRange<TValue> this[TKey key] => _dDictionary.TryGetValue(key, out var range) ? range : default;

    /// <summary>Whether the key has values.</summary>
    public bool Contains(TKey key) => _dDictionary.ContainsKey(key);

    /// <summary>Whether the key's values include an equal value.</summary>
    public bool Contains(TKey key, TValue value) => _dDictionary.TryGetValue(key, out var range) && range.Contains(value);

    /// <summary>The key's values and true, or false.</summary>
    public bool TryGetValue(TKey key, out LinkedListRange<TValue> range) => _dDictionary.TryGetValue(key, out range);

    /// <summary>Appends a value as the key's last value.</summary>
    public void Add(TKey key, TValue value)
    {
        if (_dDictionary.TryGetValue(key, out var range))
        {
            _lLinkedList.AddBefore(range.Terminal!, value);
            return;
        }
        var first = _lLinkedList.AddLast(value);
        var terminal = _lLinkedList.AddLast(default(TValue)!);
        _dDictionary.Add(key, new LinkedListRange<TValue>(first, terminal));
    }

    /// <summary>Removes the key's first equal value; false when the key or the value is absent.</summary>
    public bool Remove(TKey key, TValue value)
    {
        if (!_dDictionary.TryGetValue(key, out var range))
        {
            return false;
        }
        var comparer = EqualityComparer<TValue>.Default;
        for (var current = range.First; current is not null && current != range.Terminal; current = current.Next)
        {
            if (!comparer.Equals(current.Value, value))
            {
                continue;
            }
            if (current == range.First)
            {
                var next = current.Next!;
                if (next == range.Terminal)
                {
                    _lLinkedList.Remove(next);
                    _dDictionary.Remove(key);
                }
                else
                {
                    _dDictionary[key] = new LinkedListRange<TValue>(next, range.Terminal);
                }
            }
            _lLinkedList.Remove(current);
            return true;
        }
        return false;
    }

    /// <summary>Removes the key and all its values; false when absent.</summary>
    public bool RemoveAll(TKey key)
    {
        if (!_dDictionary.Remove(key, out var range))
        {
            return false;
        }
        var current = range.First!;
        var terminal = range.Terminal!;
        while (current != terminal)
        {
            var next = current.Next!;
            _lLinkedList.Remove(current);
            current = next;
        }
        _lLinkedList.Remove(terminal);
        return true;
    }

    /// <summary>Empties the map and the shared list, whose nodes are kept for reuse.</summary>
    public void Clear()
    {
        _dDictionary.Clear();
        _lLinkedList.Clear();
    }

    /// <summary>Pairs of key and values, in the map's order.</summary>
    public Enumerator GetEnumerator() => new(_dDictionary);

    IEnumerator<KeyValuePair<TKey, LinkedListRange<TValue>>> IEnumerable<KeyValuePair<TKey, LinkedListRange<TValue>>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the pairs of key and values.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, LinkedListRange<TValue>>>
    {
        private Dictionary<TKey, LinkedListRange<TValue>>.Enumerator m_Enumerator;

        internal Enumerator(Dictionary<TKey, LinkedListRange<TValue>>? dictionary)
        {
            if (dictionary is null)
            {
                throw new ArgumentException("Dictionary is invalid.");
            }
            m_Enumerator = dictionary.GetEnumerator();
        }

        /// <summary>The pair last read.</summary>
        public readonly KeyValuePair<TKey, LinkedListRange<TValue>> Current => m_Enumerator.Current;

        readonly object IEnumerator.Current => m_Enumerator.Current;

        /// <summary>Does nothing.</summary>
        public readonly void Dispose()
        {
        }

        /// <summary>Moves to the next pair.</summary>
        public bool MoveNext() => m_Enumerator.MoveNext();

        /// <summary>Goes back to the start.</summary>
        void IEnumerator.Reset()
        {
            IEnumerator boxed = m_Enumerator;
            boxed.Reset();
            m_Enumerator = (Dictionary<TKey, LinkedListRange<TValue>>.Enumerator)boxed;
        }
    }
}
