using System.Text.Json;
using System.Text.Json.Nodes;

namespace cfg;

/// <summary>Base of every table row: also answers any member of the row by its name, as a JSON value.</summary>
public abstract class RowBase : DataBase
{
    private Dictionary<string, JsonNode?>? _dicValue;

    /// <summary>The row's keys and their values as they were when first asked; later changes are not seen.</summary>
    public Dictionary<string, JsonNode?> dicValue
    {
        get
        {
            if (_dicValue is null)
            {
                var node = JsonNode.Parse(JsonSerializer.Serialize(this, GetType(), RowJson.Options))!.AsObject();
                _dicValue = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
                foreach (var (name, value) in node)
                {
                    _dicValue[name] = value?.DeepClone();
                }
            }
            return _dicValue;
        }
    }

    /// <summary>Whether the row has a member of that name.</summary>
    public bool ContainsKey(string key) => dicValue.ContainsKey(key);

    /// <summary>The member's JSON value, or null when absent or without value.</summary>
    public JsonNode? GetOrDefault(string key) => dicValue.GetValueOrDefault(key);

    /// <summary>The member's JSON value; an absent name throws the map's missing-key error.</summary>
    public JsonNode? Get(string key) => dicValue[key];

    /// <summary>The member's JSON value; an absent name throws the map's missing-key error.</summary>
    public JsonNode? this[string key] => Get(key);

    /// <summary>The row class's type id, <c>__ID__</c>.</summary>
    public abstract int GetTypeId();

    /// <summary>Links the row to other tables after all are built; rows link nothing.</summary>
    public virtual void Resolve(Dictionary<string, object> _tables)
    {
    }

    /// <summary>Hands texts to a translator; rows translate nothing.</summary>
    public virtual void TranslateText(Func<string, string, string> translator)
    {
    }
}
