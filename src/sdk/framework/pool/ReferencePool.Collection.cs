namespace Vorn;

public static partial class ReferencePool
{
    /// <summary>The queue and counters of one pooled type; the queue is also its lock.</summary>
    private sealed class ReferenceCollection
    {
        private readonly Queue<IReference> _lReferences = new();
        private readonly Type m_ReferenceType;
        private int _iUsingReferenceCount;
        private int _iAcquireReferenceCount;
        private int _iReleaseReferenceCount;
        private int _iAddReferenceCount;
        private int _iRemoveReferenceCount;

        public ReferenceCollection(Type referenceType) => m_ReferenceType = referenceType;

        public Type ReferenceType => m_ReferenceType;

        public int UnusedReferenceCount
        {
            get
            {
                lock (_lReferences)
                {
                    return _lReferences.Count;
                }
            }
        }

        public int UsingReferenceCount => Volatile.Read(ref _iUsingReferenceCount);

        public int AcquireReferenceCount => Volatile.Read(ref _iAcquireReferenceCount);

        public int ReleaseReferenceCount => Volatile.Read(ref _iReleaseReferenceCount);

        public int AddReferenceCount => Volatile.Read(ref _iAddReferenceCount);

        public int RemoveReferenceCount => Volatile.Read(ref _iRemoveReferenceCount);

        public T Acquire<T>()
            where T : class, IReference, new()
        {
            if (typeof(T) != m_ReferenceType)
            {
                throw new ArgumentException("Type is invalid.");
            }
            return TryDequeue() as T ?? Created(new T());
        }

        public IReference Acquire() => TryDequeue() ?? Created((IReference)Activator.CreateInstance(m_ReferenceType)!);

        public void Release(IReference reference)
        {
            reference.Clear();
            lock (_lReferences)
            {
                if (m_EnableStrictCheck && _lReferences.Contains(reference))
                {
                    throw new InvalidOperationException("The reference has been released.");
                }
                _lReferences.Enqueue(reference);
            }
            Interlocked.Increment(ref _iReleaseReferenceCount);
            Interlocked.Decrement(ref _iUsingReferenceCount);
        }

        public void Add<T>(int count)
            where T : class, IReference, new()
        {
            if (typeof(T) != m_ReferenceType)
            {
                throw new ArgumentException("Type is invalid.");
            }
            lock (_lReferences)
            {
                Interlocked.Add(ref _iAddReferenceCount, count);
                for (var i = 0; i < count; i++)
                {
                    _lReferences.Enqueue(new T());
                }
            }
        }

        public void Add(int count)
        {
            lock (_lReferences)
            {
                Interlocked.Add(ref _iAddReferenceCount, count);
                for (var i = 0; i < count; i++)
                {
                    _lReferences.Enqueue((IReference)Activator.CreateInstance(m_ReferenceType)!);
                }
            }
        }

        public void Remove(int count)
        {
            lock (_lReferences)
            {
                var n = Math.Min(count, _lReferences.Count);
                if (n <= 0)
                {
                    return;
                }
                Interlocked.Add(ref _iRemoveReferenceCount, n);
                for (var i = 0; i < n; i++)
                {
                    _lReferences.Dequeue();
                }
            }
        }

        public void RemoveAll()
        {
            lock (_lReferences)
            {
                Interlocked.Add(ref _iRemoveReferenceCount, _lReferences.Count);
                _lReferences.Clear();
            }
        }

        // Counts the acquisition and dequeues the oldest unused object, if any.
        private IReference? TryDequeue()
        {
            Interlocked.Increment(ref _iUsingReferenceCount);
            Interlocked.Increment(ref _iAcquireReferenceCount);
            lock (_lReferences)
            {
                return _lReferences.TryDequeue(out var reference) ? reference : null;
            }
        }

        private T Created<T>(T reference)
        {
            Interlocked.Increment(ref _iAddReferenceCount);
            return reference;
        }
    }
}
