/*
 * Keeps a number and a thing side by side, of which Read fills only one.
 */
namespace Kits.LevelScripts;

/// <summary>A script's number, switch (1 or 0), asset or scene object.</summary>
sealed class Variable : IContentValue<Variable>
{
    [Designer] public float Number { get; set; }
    [Designer] public EngineObject? Thing { get; set; }

    /// <summary>
    /// Tried in this order: "true" becomes 1, "3" becomes 3, and what parses as neither is read as
    /// an engine object.
    /// </summary>
    public static Variable Read(ContentNode node, ContentReader reader) =>
        bool.TryParse(node.Text, out bool on) ? new() { Number = on ? 1 : 0 }
        : float.TryParse(node.Text, out float number) ? new() { Number = number }
        : new() { Thing = reader.Read<EngineObject>(node) };
}
