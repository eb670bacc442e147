namespace Vorn;

/// <summary>
/// Base of the game's persisted settings records: one shared record per T, read from storage under T's class name on
/// first use (or made fresh) and written only by <see cref="Save"/>.
/// </summary>
public abstract class config_base<T> : IReference
    where T : config_base<T>, new()
{
    /// <summary>The shared record, or null.</summary>
    protected static T? _instance;

    private static readonly object _syslock = new();

    // Made once per T, on the first use of the record.
    static config_base() => FrameworkState.OnReset(static () =>
    {
        lock (_syslock)
        {
            _instance = null;
        }
    });

    /// <summary>The record's storage key as read or made: the run-time class's short name. Written with the record.</summary>
    public string local_name;

    /// <summary>Sets <see cref="local_name"/>, then runs <see cref="Init"/>; also for records the JSON reader makes.</summary>
    protected config_base()
    {
        local_name = GetType().Name;
        Init();
    }

    /// <summary>The shared record: the stored one, or a new T when nothing is stored.</summary>
    public static T instance
    {
        get
        {
            lock (_syslock)
            {
                return _instance ??= vorn.localStorage.GetObject<T>(typeof(T).Name, null, false) ?? new T();
            }
        }
    }

    /// <summary>Fills in the record after construction; nothing here.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Writes the record's JSON under T's class name at once.</summary>
    public void Save() =>
        // The key is the class name whatever local_name a stored record brought back, so an edited or stale
        // field can never send the save to another key.
        vorn.localStorage.SetObject(typeof(T).Name, TString._toJson(this), false);

    /// <summary>Forgets the shared record; the next <see cref="instance"/> reads the store again.</summary>
    public virtual void Clear()
    {
        lock (_syslock)
        {
            _instance = null;
        }
    }
}
