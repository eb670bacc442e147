namespace Vorn;

/// <summary>One call to the host: the receiver, the function and the arguments, sent as JSON.</summary>
public class PostStruct
{
    /// <summary>The host receiver, such as "AdsCommon" or "PackageCommon".</summary>
    public string helper = string.Empty;

    /// <summary>The host function.</summary>
    public string func = string.Empty;

    /// <summary>The arguments.</summary>
    public object?[] arg = [];
}
