using System.Collections;

namespace Vorn;

/// <summary>A run of consecutive nodes of a linked list: from the first node up to, not including, the terminal.</summary>
public readonly struct LinkedListRange<T> : IEnumerable<T>
{
    private readonly LinkedListNode<T>? _lFirst;
    private readonly LinkedListNode<T>? _lTerminal;

    /// <summary>The run from <paramref name="first"/> up to <paramref name="terminal"/>, which must differ.</summary>
    public LinkedListRange(LinkedListNode<T>? first, LinkedListNode<T>? terminal)
    {
        if (first is null || terminal is null || first == terminal)
        {
            throw new ArgumentException("Range is invalid.");
        }
        _lFirst = first;
        _lTerminal = terminal;
    }

    /// <summary>Whether both ends are present and differ.</summary>
    public bool IsValid => _lFirst is not null && _lTerminal is not null && _lFirst != _lTerminal;

    /// <summary>The first node of the run.</summary>
    public LinkedListNode<T>? First => _lFirst;

    /// <summary>The node just past the run.</summary>
    public LinkedListNode<T>? Terminal => _lTerminal;

    /// <summary>The number of nodes in the run; 0 for an invalid range.</summary>
    public int Count
    {
        get
        {
            if (!IsValid)
            {
                return 0;
            }
            var count = 0;
            for (var current = _lFirst; current is not null && current != _lTerminal; current = current.Next)
            {
                count++;
            }
            return count;
        }
    }

    /// <summary>Whether a node of the run holds an equal value.</summary>
    public bool Contains(T value)
    {
        if (!IsValid)
        {
            return false;
        }
        var comparer = EqualityComparer<T>.Default;
        for (var current = _lFirst; current is not null && current != _lTerminal; current = current.Next)
        {
            if (comparer.Equals(current.Value, value))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An enumerator over the run's values.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks a run's values from its first node to its terminal.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly LinkedListRange<T> _range;
        private LinkedListNode<T>? m_Current;
        private T m_CurrentValue;

        internal Enumerator(LinkedListRange<T> range)
        {
            if (!range.IsValid)
            {
                throw new ArgumentException("Range is invalid.");
            }
            _range = range;
            m_Current = range._lFirst;
            m_CurrentValue = default!;
        }

        /// <summary>The value last read.</summary>
        public readonly T Current => m_CurrentValue;

        readonly object? IEnumerator.Current => m_CurrentValue;

        /// <summary>Does nothing.</summary>
        public readonly void Dispose()
        {
        }

        /// <summary>Reads the next value; false at the terminal or past the end of the list.</summary>
        public bool MoveNext()
        {
            if (m_Current is null || m_Current == _range._lTerminal)
            {
                return false;
            }
            m_CurrentValue = m_Current.Value;
            m_Current = m_Current.Next;
            return true;
        }

        /// <summary>Goes back to the first node.</summary>
        public void Reset()
        {
            m_Current = _range._lFirst;
            m_CurrentValue = default!;
        }
    }
}
