namespace Vorn;

/// <summary>
/// The process-wide recycler of small framework records, one first-in-first-out queue per run-time type.
/// Safe from any thread: the map lock may be held while a queue lock is taken, never the reverse.
/// </summary>
public static partial class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> s_ReferenceCollections = new();
    private static volatile bool m_EnableStrictCheck;

    /// <summary>Number of types that have a collection.</summary>
    public static int Count
    {
        get
        {
            lock (s_ReferenceCollections)
            {
                return s_ReferenceCollections.Count;
            }
        }
    }

    /// <summary>Switches the type and double-release checks on or off.</summary>
    public static bool EnableStrictCheck
    {
        get => m_EnableStrictCheck;
        set => m_EnableStrictCheck = value;
    }

    /// <summary>Drops every queued object of every type and forgets all collections.</summary>
    public static void ClearAll()
    {
        lock (s_ReferenceCollections)
        {
            foreach (var collection in s_ReferenceCollections.Values)
            {
                collection.RemoveAll();
            }
            s_ReferenceCollections.Clear();
        }
    }

    /// <summary>Takes an object of T from its collection, or creates one.</summary>
    public static T Acquire<T>()
        where T : class, IReference, new() => GetReferenceCollection(typeof(T)).Acquire<T>();

    /// <summary>Takes an object of a type given at run time from its collection, or creates one.</summary>
    public static IReference Acquire(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType).Acquire();
    }

    /// <summary>Clears an object and queues it under its own run-time type.</summary>
    public static void Release(IReference reference)
    {
        if (reference is null)
        {
            throw new ArgumentException("Reference is invalid.");
        }
        var referenceType = reference.GetType();
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Release(reference);
    }

    /// <summary>Creates and queues <paramref name="count"/> objects of T.</summary>
    public static void Add<T>(int count)
        where T : class, IReference, new() => GetReferenceCollection(typeof(T)).Add<T>(count);

    /// <summary>Creates and queues <paramref name="count"/> objects of a type.</summary>
    public static void Add(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Add(count);
    }

    /// <summary>Drops up to <paramref name="count"/> queued objects of T.</summary>
    public static void Remove<T>(int count)
        where T : class, IReference => GetReferenceCollection(typeof(T)).Remove(count);

    /// <summary>Drops up to <paramref name="count"/> queued objects of a type.</summary>
    public static void Remove(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Remove(count);
    }

    /// <summary>Drops every queued object of T.</summary>
    public static void RemoveAll<T>()
        where T : class, IReference => GetReferenceCollection(typeof(T)).RemoveAll();

    /// <summary>Drops every queued object of a type.</summary>
    public static void RemoveAll(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).RemoveAll();
    }

    private static void InternalCheckReferenceType(Type? referenceType)
    {
        if (!m_EnableStrictCheck)
        {
            return;
        }
        if (referenceType is null)
        {
            throw new ArgumentException("Reference type is invalid.");
        }
        if (!referenceType.IsClass || referenceType.IsAbstract)
        {
            throw new ArgumentException("Reference type is not a non-abstract class type.");
        }
        if (!typeof(IReference).IsAssignableFrom(referenceType))
        {
            throw new ArgumentException(TString.format("Reference type '{0}' is invalid.", referenceType.FullName));
        }
    }

    private static ReferenceCollection GetReferenceCollection(Type? referenceType)
    {
        if (referenceType is null)
        {
            throw new ArgumentException("ReferenceType is invalid.");
        }
        lock (s_ReferenceCollections)
        {
            if (!s_ReferenceCollections.TryGetValue(referenceType, out var collection))
            {
                collection = new ReferenceCollection(referenceType);
                s_ReferenceCollections.Add(referenceType, collection);
            }
            return collection;
        }
    }
}
