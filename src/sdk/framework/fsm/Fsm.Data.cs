/*
 * Stores named Variable values for the machine in a dictionary created on the first write. Names
 * must be non-empty and compare ordinally, so "hp" and "HP" are two entries. The dictionary owns
 * its values: replacing, removing or clearing one releases it to the reference pool, so callers
 * must not keep using it afterwards.
 */
namespace Vorn;

public sealed partial class Fsm<T>
{
    /// <inheritdoc />
    public bool HasData(string name)
    {
        CheckDataName(name);
        return _dDatas is not null && _dDatas.ContainsKey(name);
    }

    /// <inheritdoc />
    public TData? GetData<TData>(string name)
        where TData : Variable => (TData?)GetData(name);

    /// <inheritdoc />
    public Variable? GetData(string name)
    {
        CheckDataName(name);
        return _dDatas?.GetValueOrDefault(name);
    }

    /// <inheritdoc />
    public void SetData<TData>(string name, TData data)
        where TData : Variable => SetData(name, (Variable)data);

    /// <inheritdoc />
    public void SetData(string name, Variable data)
    {
        CheckDataName(name);
        _dDatas ??= new Dictionary<string, Variable>(StringComparer.Ordinal);
        // Storing the same instance again must not release it, or the entry would hold an object
        // already given back.
        if (_dDatas.TryGetValue(name, out var old) && !ReferenceEquals(old, data))
        {
            ReferencePool.Release(old);
        }
        _dDatas[name] = data;
    }

    /// <inheritdoc />
    public bool RemoveData(string name)
    {
        CheckDataName(name);
        if (_dDatas is null || !_dDatas.Remove(name, out var old))
        {
            return false;
        }
        ReferencePool.Release(old);
        return true;
    }

    private void ClearData()
    {
        if (_dDatas is null)
        {
            return;
        }
        foreach (var data in _dDatas.Values)
        {
            ReferencePool.Release(data);
        }
        // The emptied dictionary stays with the pooled machine for reuse.
        _dDatas.Clear();
    }

    private static void CheckDataName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new Exception("Data name is invalid.");
        }
    }
}
