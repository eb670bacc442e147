namespace Vorn;

public sealed partial class ObjectPoolManager
{
    /// <summary>A pool of records of type T, filed by name and found by target.</summary>
    private sealed partial class ObjectPool<T> : ObjectPoolBase, IObjectPool<T>
        where T : ObjectBase
    {
        private readonly MultiDictionary<string, Object<T>> m_Objects = new();
        private readonly Dictionary<object, Object<T>> m_ObjectMap = new();

        // Registration order: a .NET dictionary does not keep it once entries are removed.
        private readonly LinkedListed<Object<T>> m_Order = new();
        private readonly List<T> m_CachedCanReleaseObjects = [];
        private readonly List<T> m_CachedToReleaseObjects = [];
        private readonly bool m_AllowMultiSpawn;
        private float m_AutoReleaseInterval;
        private int m_Capacity;
        private float m_ExpireTime;
        private int m_Priority;
        private float m_AutoReleaseTime;

        public ObjectPool(string? name, bool allowMultiSpawn, float autoReleaseInterval, int capacity, float expireTime, int priority)
            : base(name)
        {
            m_AllowMultiSpawn = allowMultiSpawn;
            m_AutoReleaseInterval = autoReleaseInterval;
            Capacity = capacity;
            ExpireTime = expireTime;
            m_Priority = priority;
        }

        public override Type ObjectType => typeof(T);

        public override int Count => m_ObjectMap.Count;

        public override int CanReleaseCount
        {
            get
            {
                var count = 0;
                foreach (var wrapper in m_Order)
                {
                    count += CanRelease(wrapper) ? 1 : 0;
                }
                return count;
            }
        }

        public override bool AllowMultiSpawn => m_AllowMultiSpawn;

        public override float AutoReleaseInterval
        {
            get => m_AutoReleaseInterval;
            set => m_AutoReleaseInterval = value;
        }

        public override int Capacity
        {
            get => m_Capacity;
            set
            {
                if (value < 0)
                {
                    throw new ArgumentException("Capacity is invalid.");
                }
                if (m_Capacity != value)
                {
                    m_Capacity = value;
                    Release();
                }
            }
        }

        public override float ExpireTime
        {
            get => m_ExpireTime;
            set
            {
                if (value < 0f)
                {
                    throw new ArgumentException("ExpireTime is invalid.");
                }
                if (m_ExpireTime != value)
                {
                    m_ExpireTime = value;
                    Release();
                }
            }
        }

        public override int Priority
        {
            get => m_Priority;
            set => m_Priority = value;
        }

        public override void Release() => Release(Count - m_Capacity);

        public override void Release(int toReleaseCount)
        {
            if (toReleaseCount < 0)
            {
                return;
            }
            m_AutoReleaseTime = 0f;
            GetCanReleaseObjects(m_CachedCanReleaseObjects);
            m_CachedToReleaseObjects.Clear();
            for (var i = 0; i < m_CachedCanReleaseObjects.Count && i < toReleaseCount; i++)
            {
                m_CachedToReleaseObjects.Add(m_CachedCanReleaseObjects[i]);
            }
            ReleaseAll(m_CachedToReleaseObjects);
        }

        public override void ReleaseAllUnused()
        {
            m_AutoReleaseTime = 0f;
            GetCanReleaseObjects(m_CachedCanReleaseObjects);
            ReleaseAll(m_CachedCanReleaseObjects);
        }

        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
            m_AutoReleaseTime += realElapseSeconds;
            if (m_AutoReleaseTime >= m_AutoReleaseInterval)
            {
                Release();
            }
        }

        public override void Shutdown()
        {
            foreach (var wrapper in m_Order)
            {
                wrapper.Release(isShutdown: true);
            }
            m_Objects.Clear();
            m_ObjectMap.Clear();
            m_Order.Clear();
            m_CachedCanReleaseObjects.Clear();
            m_CachedToReleaseObjects.Clear();
        }

        private static bool CanRelease(Object<T> wrapper) => !wrapper.IsInUse && wrapper.CustomCanReleaseFlag;

        private void GetCanReleaseObjects(List<T> results)
        {
            results.Clear();
            foreach (var wrapper in m_Order)
            {
                if (CanRelease(wrapper))
                {
                    results.Add(wrapper.Peek());
                }
            }
        }

        private void ReleaseAll(List<T> records)
        {
            foreach (var record in records)
            {
                ReleaseObject(record);
            }
            records.Clear();
        }
    }
}
