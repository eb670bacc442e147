using Vorn.Engine;
using Vorn.Events;

namespace Vorn;

/// <summary>
/// Base of framework-aware scene behaviours. Each lifecycle step runs a framework hook, then the overridable one.
/// A node created before start-up completes stays inactive until "sdkInitComplete". On creation the node and its
/// descendants are bound by name to fields and to "onClick_" handlers.
/// </summary>
public abstract class BaseNode : BaseNodeIReference
{
    /// <summary>Binding done (also when binding is off).</summary>
    public bool bInitBingEnd;

    /// <summary>Bound nodes by name; null before binding and after removal.</summary>
    public Dictionary<string, Node>? dNodeCache;

    /// <summary>Last handled click time of each child, in milliseconds, by child name.</summary>
    public Dictionary<string, long>? dBtnClickCollTime;

    /// <summary>Passed to the binding; the result does not depend on it.</summary>
    public virtual bool isCheckNodeName => SDKConfig.instance.bForceNodeNaming;

    /// <summary>False turns binding off for a class.</summary>
    public virtual bool bBindClassInstance => true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        dBtnClickCollTime = [];
        if (vorn.bInitComplete)
        {
            vorn_OnCreate();
            VornOnCreate();
            return;
        }
        Node.SetActive(false);
        vorn.events.On(EnumEventType.SdkInitCompleteId, onSdkInitEnd);
    }

    /// <summary>Wakes a node that was created before start-up completed: creation hooks, then enable.</summary>
    public void onSdkInitEnd(TEventArgs e)
    {
        vorn.events.Off(EnumEventType.SdkInitCompleteId, onSdkInitEnd);
        Enabled = false;
        Node.SetActive(true);
        vorn_OnCreate();
        VornOnCreate();
        Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        vorn_OnEnabled();
        VornOnEnabled();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        vorn_OnFirstFrame();
        VornOnFirstFrame();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (vorn.bInitComplete)
        {
            vorn_OnDisabled();
            VornOnDisabled();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (vorn.bInitComplete)
        {
            vorn_OnRemoved();
            VornOnRemoved();
        }
        if (!vorn.bExiting && vorn.Manager is not null)
        {
            // A node destroyed while waiting leaves no handler behind; a shut-down event module has none left.
            ModuleEntry.Find<EventCommon>()?.Off(EnumEventType.SdkInitCompleteId, onSdkInitEnd);
        }
    }

    /// <summary>Framework creation hook: binds the node and its descendants by name.</summary>
    protected virtual void vorn_OnCreate()
    {
        if (bBindClassInstance)
        {
            dNodeCache = NodeClassExtension.BindClassInstance(this, isCheckNodeName, dNodeCache);
        }
        bInitBingEnd = true;
    }

    /// <summary>Game creation hook.</summary>
    protected virtual void VornOnCreate()
    {
    }

    /// <summary>Framework enable hook.</summary>
    protected virtual void vorn_OnEnabled()
    {
    }

    /// <summary>Game enable hook.</summary>
    protected virtual void VornOnEnabled()
    {
    }

    /// <summary>Framework first-frame hook.</summary>
    protected virtual void vorn_OnFirstFrame()
    {
    }

    /// <summary>Game first-frame hook.</summary>
    protected virtual void VornOnFirstFrame()
    {
    }

    /// <summary>Framework disable hook; only once start-up has completed.</summary>
    protected virtual void vorn_OnDisabled()
    {
    }

    /// <summary>Game disable hook; only once start-up has completed.</summary>
    protected virtual void VornOnDisabled()
    {
    }

    /// <summary>Framework removal hook: forgets the node cache and the click times.</summary>
    protected virtual void vorn_OnRemoved()
    {
        dNodeCache?.Clear();
        dNodeCache = null;
        dBtnClickCollTime?.Clear();
        dBtnClickCollTime = null;
    }

    /// <summary>Game removal hook; only once start-up has completed.</summary>
    protected virtual void VornOnRemoved()
    {
    }

    /// <summary>The bound node of that name, or null (with a warning when <paramref name="bLog"/>).</summary>
    public Node? Find(string sName, bool bLog = true)
    {
        if (dNodeCache is not null && dNodeCache.TryGetValue(sName, out var node))
        {
            return node;
        }
        if (bLog)
        {
            vorn.log.Warning(string.Format("{0}:nodeName = {1} is no exist", GetType().Name, sName));
        }
        return null;
    }

    /// <summary>The component T of the bound node of that name, or null (with a warning when <paramref name="bLog"/>).</summary>
    public T? Find<T>(string sName, bool bLog = true)
        where T : Component
    {
        var node = Find(sName, bLog);
        if (node is null)
        {
            return null;
        }
        var component = node.GetComponent<T>();
        if (component is null && bLog)
        {
            vorn.log.Warning(string.Format("{0}:node = {1},Component = {2} is no exist", GetType().Name, sName, typeof(T).Name));
        }
        return component;
    }
}
