namespace Vorn;

public sealed partial class ObjectPoolManager
{
    /// <summary>The pool's wrapper around one registered record: the record and how many users hold it.</summary>
    private sealed class Object<T> : IReference
        where T : ObjectBase
    {
        private T? m_Object;
        private int m_SpawnCount;

        // The wrapper's place in its pool's registration order, which release passes follow.
        internal LinkedListNode<Object<T>>? OrderNode;

        public string Name => m_Object!.Name;

        public int Priority
        {
            get => m_Object!.Priority;
            set => m_Object!.Priority = value;
        }

        public bool CustomCanReleaseFlag => m_Object!.CustomCanReleaseFlag;

        public DateTime LastUseTime => m_Object!.LastUseTime;

        public bool IsInUse => m_SpawnCount > 0;

        public int SpawnCount => m_SpawnCount;

        public static Object<T> Create(T obj, bool spawned)
        {
            var wrapper = ReferencePool.Acquire<Object<T>>();
            wrapper.m_Object = obj;
            wrapper.m_SpawnCount = spawned ? 1 : 0;
            if (spawned)
            {
                obj.OnSpawn();
            }
            return wrapper;
        }

        /// <summary>The record, without spawning it.</summary>
        public T Peek() => m_Object!;

        public T Spawn()
        {
            m_SpawnCount++;
            m_Object!.LastUseTime = DateTime.UtcNow;
            m_Object.OnSpawn();
            return m_Object;
        }

        public void Unspawn()
        {
            // An idle object is refused before its record hears of it, so a wrong call changes nothing.
            if (m_SpawnCount <= 0)
            {
                throw new InvalidOperationException(TString.format("Object '{0}' spawn count is less than 0.", Name));
            }
            m_Object!.OnUnspawn();
            m_Object.LastUseTime = DateTime.UtcNow;
            m_SpawnCount--;
        }

        /// <summary>Destroys the target, then hands the record and this wrapper back to the reference pool.</summary>
        public void Release(bool isShutdown)
        {
            var record = m_Object!;
            record.Release(isShutdown);
            ReferencePool.Release(record);
            ReferencePool.Release(this);
        }

        public void Clear()
        {
            m_Object = null;
            m_SpawnCount = 0;
            OrderNode = null;
        }
    }
}
