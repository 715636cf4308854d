/*
 * Builds scene text that tests join with plus signs: Rig gives a tracked head, a holder for the
 * hands and a floor whose top is at height 0, and Block adds a loose box. The blank line at the
 * end of each piece keeps the next one on a line of its own.
 */
namespace Tests;

/// <summary>Scene text for a bare rig with one hand, standing on a floor.</summary>
static class HandScenes
{
    public const string RayHand =
        "{ name: Hand, components: [StrongManHand: { beam: ./Beam, traceLayers: all, triggerLayers: Target }],"
        + " children: [name: Beam] }";

    /// <summary>
    /// The hands land inside a one-line list, so they must be in flow style, separated by commas.
    /// </summary>
    public static string Rig(string hands) => $$"""
        - name: Rig
          components: [VRInput_Oculus]
          children:
            - name: Space
              position: [0, 1.2, 0]
              children:
                - { name: Head, components: [Camera, TrackedHead] }
                - name: Holder
                  components: [HandControllerMovement: { input: /Rig, model: ./Model, type: right }]
                  children: [name: Model, {{hands}}]
        - { name: Floor, layer: Floor, position: [0, -0.1, 0], components: [BoxCollider: { size: [40, 0.2, 40] }] }

        """;

    public static string Block(string name, string position, string more = "", string body = "") => $$"""
        - name: {{name}}
          position: [{{position}}]
          components: [BoxCollider: { size: 0.3 }, RigidBody: { {{body}} }, {{more}}]

        """;
}
