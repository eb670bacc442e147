namespace Vorn.Engine;

/// <summary>The 32 named layers that nodes belong to; physics and cameras filter by them.</summary>
public static class Layers
{
    private static readonly string[] s_names = new string[32];

    static Layers()
    {
        s_names[0] = "Default";
        s_names[2] = "Ignore Raycast";
        s_names[5] = "UI";
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    /// <summary>The name of a layer, or an empty text.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a layer; returns its index.</summary>
    public static int Define(int layer, string name)
    {
        s_names[layer] = name;
        return layer;
    }
}
