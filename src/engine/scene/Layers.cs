namespace Vorn.Engine;

/// <summary>The names of an engine's 32 layers; physics and cameras filter nodes by layer.</summary>
public sealed class Layers
{
    private readonly string[] _names = new string[32];

    internal Layers()
    {
        _names[0] = "Default";
        _names[2] = "Ignore Raycast";
        _names[5] = "UI";
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer, or an empty text.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a layer; returns its index.</summary>
    public int Define(int layer, string name)
    {
        _names[layer] = name;
        return layer;
    }
}
