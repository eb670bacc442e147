namespace Vorn;

public sealed partial class ObjectPoolManager
{
    private sealed partial class ObjectPool<T>
    {
        public void Register(T obj, bool spawned)
        {
            if (obj is null)
            {
                throw new ArgumentException("Object is invalid.");
            }
            // A second registration of a target is refused before anything is acquired or spawned.
            if (m_ObjectMap.ContainsKey(obj.Target))
            {
                throw new InvalidOperationException(
                    TString.format("Target '{0}' is already registered in object pool '{1}'.", obj.Target, FullName));
            }
            var wrapper = Object<T>.Create(obj, spawned);
            m_Objects.Add(obj.Name, wrapper);
            m_ObjectMap.Add(obj.Target, wrapper);
            wrapper.OrderNode = m_Order.AddLast(wrapper);
            if (Count > m_Capacity)
            {
                Release();
            }
        }

        public bool CanSpawn(string name)
        {
            if (!m_Objects.TryGetValue(name ?? string.Empty, out var range))
            {
                return false;
            }
            foreach (var wrapper in range)
            {
                if (m_AllowMultiSpawn || !wrapper.IsInUse)
                {
                    return true;
                }
            }
            return false;
        }

        public T? Spawn() => Spawn(string.Empty);

        public T? Spawn(string name)
        {
            if (name is null)
            {
                throw new ArgumentException("Name is invalid.");
            }
            if (m_Objects.TryGetValue(name, out var range))
            {
                foreach (var wrapper in range)
                {
                    if (m_AllowMultiSpawn || !wrapper.IsInUse)
                    {
                        return wrapper.Spawn();
                    }
                }
            }
            return null;
        }

        public void Unspawn(T obj) => Unspawn((obj ?? throw new ArgumentException("Object is invalid.")).Target);

        public void Unspawn(object target)
        {
            var wrapper = UnspawnCore(target);
            if (Count > m_Capacity && wrapper.SpawnCount <= 0)
            {
                Release();
            }
        }

        public void UnspawnStrong(object target)
        {
            UnspawnCore(target);
            ReleaseObject(target);
        }

        public bool ReleaseObject(T obj) => ReleaseObject((obj ?? throw new ArgumentException("Object is invalid.")).Target);

        public bool ReleaseObject(object target)
        {
            if (target is null)
            {
                throw new ArgumentException("Target is invalid.");
            }
            if (!m_ObjectMap.TryGetValue(target, out var wrapper) || !CanRelease(wrapper))
            {
                return false;
            }
            m_Objects.Remove(wrapper.Name, wrapper);
            m_ObjectMap.Remove(target);
            m_Order.Remove(wrapper.OrderNode!);
            wrapper.Release(isShutdown: false);
            return true;
        }

        private Object<T> UnspawnCore(object target)
        {
            if (target is null)
            {
                throw new ArgumentException("Target is invalid.");
            }
            if (!m_ObjectMap.TryGetValue(target, out var wrapper))
            {
                throw new InvalidOperationException(TString.format(
                    "Can not find target in object pool '{0}', target type is '{1}', target value is '{2}'.",
                    FullName, target.GetType().FullName, target));
            }
            wrapper.Unspawn();
            return wrapper;
        }
    }
}
