/*
 * Forwards button binding to the button module.
 */
using Vorn.Engine;

namespace Vorn;

public static partial class NodeClassExtension
{
    /// <summary>
    /// An empty bindName becomes the node's name.
    /// </summary>
    static partial void BindButton(Node node, Type type, object instance, string bindName) => vorn.ui.button.BindBtn(node, type, instance, null, bindName);
}
