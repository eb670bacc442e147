using System.Text.Json.Nodes;
using Vorn;

namespace VornCannon.Testing;

/// <summary>A host behind the bridge that answers by function name and records every request.</summary>
public class ScriptedHost : IHostActivity
{
    public Dictionary<string, string> Replies { get; } = new() { ["GetAppName"] = """["A"]""" };

    /// <summary>The functions the host says it implements itself.</summary>
    public HashSet<string> Implemented { get; } = [];

    /// <summary>The requests as sent, oldest first.</summary>
    public List<string> Calls { get; } = [];

    public List<JsonObject> Requests { get; } = [];

    public IEnumerable<string> Functions => Requests.Select(r => (string)r["func"]!);

    /// <summary>How many requests so far mention the text (a function or an analytics id).</summary>
    public int Count(string text) => Calls.Count(c => c.Contains(text, StringComparison.Ordinal));

    public string CallFunction_String(string content)
    {
        var request = JsonNode.Parse(content)!.AsObject();
        Calls.Add(content);
        Requests.Add(request);
        return Replies.GetValueOrDefault((string)request["func"]!, "[]");
    }

    public bool IsExitPostFuc(string helper, string sFuncName) => Implemented.Contains(sFuncName);

    public void ExitApp()
    {
    }

    public void ExitGame()
    {
    }
}
