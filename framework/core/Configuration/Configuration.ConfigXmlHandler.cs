/*
 * Turns configuration XML into a tree of ConfigurationEntry objects in one forward pass. Parse
 * keeps currentEntry on the innermost open element: startElement checks what may stand there and
 * moves down, and each closing moves back to the parent. A handler serves one text, since
 * EntryTree is filled and not reset.
 */
using System.Xml;

namespace KorvaneGames.Common;

public sealed partial class Configuration
{
    /// <summary>Builds one file's tree from its parse events. An element that the format has no place for is an error.</summary>
    sealed class ConfigXmlHandler
    {
        public readonly ConfigurationEntry EntryTree = new();
        ConfigurationEntry? currentEntry;

        public void Parse(string text)
        {
            using var xml = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Prohibit });
            currentEntry = EntryTree;
            while (xml.Read())
            {
                if (xml.NodeType == XmlNodeType.Element)
                    startElement(xml.Name.ToLowerInvariant(), xml.GetAttribute("name"));
                if (xml.NodeType is XmlNodeType.Text or XmlNodeType.CDATA && currentEntry?.Type == ParseTypes.String)
                    currentEntry.Value = xml.Value;
                // A self-closed element has no end event, so it climbs here at once, and a
                // string's Value stays null.
                if (xml.NodeType == XmlNodeType.EndElement || xml.IsEmptyElement)
                    currentEntry = currentEntry?.Parent;
            }
        }

        void startElement(string element, string? name)
        {
            switch (currentEntry!.Type, element)
            {
                // The root element turns the existing tree root into a section without going down,
                // so its end sets currentEntry to null.
                case (ParseTypes.None, "entries"): currentEntry.Type = ParseTypes.Entries; break;
                case (ParseTypes.Entries, "string"): descend(ParseTypes.String, name); break;
                case (ParseTypes.Entries, "array"): descend(ParseTypes.Array, name); break;
                case (ParseTypes.Array, "string"): descend(ParseTypes.String, null); break;
                default: throw new XmlException($"'{element}' does not belong there.");
            }
        }

        void descend(ParseTypes type, string? name)
        {
            // The child gets its parent even when it isn't listed, so that its closing tag leads
            // back up.
            var child = new ConfigurationEntry { Type = type, Name = name, Parent = currentEntry };

            // No lookup could reach an entry without a name, so it is passed over.
            if (name is not null || currentEntry!.Type == ParseTypes.Array)
                currentEntry!.Entries.Add(child);
            currentEntry = child;
        }
    }
}
