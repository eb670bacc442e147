using System.Xml;

namespace Vorn;

public static partial class TString
{
    /// <summary>The child nodes of the node reached from the root element by the "."-separated path.</summary>
    public static XmlNodeList GetParseByXml(string sXml, string sNodeName)
    {
        var document = new XmlDocument();
        document.LoadXml(sXml);
        XmlNode node = document.DocumentElement ?? throw new XmlException("The document has no root element.");
        if (!string.IsNullOrEmpty(sNodeName))
        {
            foreach (var part in sNodeName.Split('.'))
            {
                // A part that selects nothing is reported rather than walked past.
                node = node.SelectSingleNode(part) ?? throw new XmlException("No node for '" + part + "' in '" + sNodeName + "'.");
            }
        }
        return node.ChildNodes;
    }

    /// <summary>One entry per child node: its text to the text of its first child.</summary>
    public static Dictionary<string, string> GetDicParseByXml(string sXml, string sNodeName)
    {
        var result = new Dictionary<string, string>();
        foreach (XmlNode node in GetParseByXml(sXml, sNodeName))
        {
            var text = node.InnerText;
            if (node.ChildNodes.Count > 1)
            {
                UtilLog.Warning("GetDicParseByXml node::" + text + "  ChildNodes Count>1");
            }
            else if (node.ChildNodes.Count == 0)
            {
                UtilLog.Error("GetDicParseByXml node::" + text + "  ChildNodes Count == 0");
            }
            var value = node.FirstChild?.InnerText ?? string.Empty;
            if (!result.TryAdd(text, value))
            {
                UtilLog.Warning("GetDicParseByXml Dictionary has key::" + text);
                result[text] = value;
            }
        }
        return result;
    }

    /// <summary>Entries from consecutive pairs of child nodes: the text of the first to the text of the second.</summary>
    public static Dictionary<string, string> GetDicParseByXml2(string sXml, string sNodeName)
    {
        var nodes = GetParseByXml(sXml, sNodeName);
        if (nodes.Count % 2 != 0)
        {
            UtilLog.Warning(format("GetDicParseByXml2 lNodes Count$2 != 0  lNodes.Count::{0}", nodes.Count));
        }
        var result = new Dictionary<string, string>();
        // An unpaired last node has no value and is left out.
        for (var i = 0; i + 1 < nodes.Count; i += 2)
        {
            result.Add(nodes[i]!.InnerText, nodes[i + 1]!.InnerText);
        }
        return result;
    }
}
