/*
 * Sets the listed scene objects active or inactive once, when the step is entered; Show and Hide
 * differ only in the flag they pass to Switch.
 */
namespace Kits.LevelScripts;

/// <summary>Switches objects on or off.</summary>
abstract class Switch(bool on) : ScriptAction
{
    [Designer(Required = true)] SceneObject[] objects = [];

    public override void OnEnter()
    {
        foreach (var each in objects)
            each.OrNull()?.SetActive(on);
    }

    internal override void Read(ContentNode node, ContentReader reader)
    {
        // Only a map goes to the base reader; a single object is wrapped into an array of one.
        if (node.IsMap)
            base.Read(node, reader);
        else
            objects = node.IsList ? reader.Read<SceneObject[]>(node) : [reader.Read<SceneObject>(node)];
    }
}

[ActionInfo(ActionCategory.General, "Switch objects on")]
sealed class Show() : Switch(on: true);

[ActionInfo(ActionCategory.General, "Switch objects off")]
sealed class Hide() : Switch(on: false);
