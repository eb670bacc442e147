namespace Vorn;

/// <summary>A plain singleton, registered in the facade's singleton map when created.</summary>
public abstract class Singleton<T> : IReference
    where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _syslock = new();

    /// <summary>Registers this object in the facade's singleton map, then runs <see cref="Init"/>.</summary>
    protected Singleton()
    {
        vorn.AddModule(this);
        Init();
    }

    /// <summary>The one instance, created on first use.</summary>
    public static T instance
    {
        get
        {
            lock (_syslock)
            {
                return _instance ??= new T();
            }
        }
    }

    /// <summary>The one instance, created on first use.</summary>
    public static T Instance() => instance;

    /// <summary>Runs once, when the instance is created.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Forgets the instance; the next access creates a new one.</summary>
    public virtual void Clear()
    {
        lock (_syslock)
        {
            _instance = null;
        }
    }
}
