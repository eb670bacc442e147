namespace Vorn.DebugPanel;

/// <summary>A colour in bytes, as console lines are coloured.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);
