using System.Collections;

namespace Vorn;

public sealed partial class LinkedListed<T>
{
    /// <summary>Walks the values front to back; the list must not change meanwhile.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private LinkedList<T>.Enumerator m_Enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList is null)
            {
                throw new ArgumentException("Linked list is invalid.");
            }
            m_Enumerator = linkedList.GetEnumerator();
        }

        /// <summary>The value last read.</summary>
        public readonly T Current => m_Enumerator.Current;

        readonly object? IEnumerator.Current => m_Enumerator.Current;

        /// <summary>Does nothing.</summary>
        public readonly void Dispose()
        {
        }

        /// <summary>Moves to the next value.</summary>
        public bool MoveNext() => m_Enumerator.MoveNext();

        /// <summary>Goes back to the start.</summary>
        void IEnumerator.Reset()
        {
            IEnumerator boxed = m_Enumerator;
            boxed.Reset();
            m_Enumerator = (LinkedList<T>.Enumerator)boxed;
        }
    }
}
