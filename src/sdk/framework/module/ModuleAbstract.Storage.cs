using Vorn.Engine;
using Vorn.Events;

namespace Vorn;

public abstract partial class ModuleAbstract
{
    /// <summary>Seconds between batched saves; 0 or less writes every save at once.</summary>
    protected virtual float fTimeOut => 0f;

    /// <summary>Loads the state through <see cref="getLocalStorage{T}"/> and repairs it; modules with state override it.</summary>
    protected virtual void onCheckLocalData() => vorn.log.Warning(sModuleName + "onCheckLocalData no 实现");

    /// <summary>Stops the save loop, writes a pending save and forgets the state.</summary>
    protected virtual void ShutdownInternal()
    {
        // A batched save still pending would be lost with the state: write it first.
        if (_bWaitSave)
        {
            ForceSaveData();
            _bWaitSave = false;
        }
        if (localStorageCoroutine is not null)
        {
            localStorageCoroutine.Stop();
            localStorageCoroutine = null;
        }
        if (_dLocalStorage is not null)
        {
            _dLocalStorage = null;
            ModuleEntry.Find<EventCommon>()?.Off(EnumEventType.NewDayId, onNewDay);
        }
    }

    /// <summary>The saved state as T: the cached one when <paramref name="bCacheGet"/>, else read from storage.</summary>
    protected virtual T getLocalStorage<T>(bool bCacheGet)
        where T : class, new()
    {
        if (bCacheGet && _dLocalStorage is not null)
        {
            return (T)_dLocalStorage;
        }
        var stored = ModuleStateStore.Find()?.GetObject<T>(_sLocalStorageKey, null, false);
        _dLocalStorage = stored ?? new T();
        return (T)_dLocalStorage;
    }

    /// <summary>Runs at local midnight for modules with saved state.</summary>
    protected virtual void onNewDay(TEventArgs e)
    {
    }

    /// <summary>Chooses the key, loads the state through <see cref="onCheckLocalData"/>, writes it and follows new days.</summary>
    protected void initLocalData()
    {
        if (_dLocalStorage is not null)
        {
            return;
        }
        if (string.IsNullOrEmpty(_sLocalStorageKey))
        {
            _sLocalStorageKey = GetType().Name + "Data";
        }
        onCheckLocalData();
        if (fTimeOut <= 0f)
        {
            ForceSaveData();
        }
        else
        {
            _bWaitSave = true;
            localStorageCoroutine = vorn.loom.InvokeLoop(_saveToLocal, fTimeOut, -1);
        }
        vorn.events.On(EnumEventType.NewDayId, onNewDay);
    }

    /// <summary>Saves after a change: at once, or at the next save-loop tick.</summary>
    protected void saveData()
    {
        if (fTimeOut <= 0f)
        {
            ForceSaveData();
        }
        else
        {
            _bWaitSave = true;
        }
    }

    /// <summary>The save loop's action: writes a pending save.</summary>
    protected void _saveToLocal()
    {
        if (_bWaitSave)
        {
            ForceSaveData();
            _bWaitSave = false;
        }
    }

    /// <summary>Writes the state now. A state that was never loaded is not written, so it cannot replace the stored one.</summary>
    protected void ForceSaveData()
    {
        if (_dLocalStorage is null)
        {
            return;
        }
        ModuleStateStore.Find()?.SetObject(_sLocalStorageKey, _dLocalStorage, false);
    }
}
