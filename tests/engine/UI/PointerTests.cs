/*
 * Drives a pointer over screens and panels and checks which controls answer. All tests but the
 * last play the shared Form, where callbacks add words to the Recorder on the Screen object. They
 * point, click or drag through the world's helpers, then compare the recorded words or read the
 * state of the slider, toggle or list. The last test needs no pointer: it casts a world ray
 * through UiEvents and compares the order of the hits.
 */
namespace Tests;

public class PointerTests
{
    /// <summary>
    /// Screen carries both the Recorder that the callbacks target and the CanvasGroup that can
    /// close the whole form. Cover starts inactive, so it blocks nothing until a test switches it
    /// on.
    /// </summary>
    const string Form = """
        - name: Screen
          template: templates/ui/screen
          components: [Recorder: {}, CanvasGroup: {}]
          children:
            - name: Go
              template: templates/ui/round-button
              with: { onClick: { target: /Screen, call: Recorder.Note, with: go } }
              components:
                - PointerEvents:
                    onEnter: { target: /Screen, call: Recorder.Note, with: enter }
                    onExit: { target: /Screen, call: Recorder.Note, with: exit }
              children: [{ name: Picture, components: [Image: { raycastTarget: true }] }]
            - { name: Cover, template: templates/ui/card, active: false }
            - { name: Slider, template: templates/ui/slider, position: [0, 200, 0], with: { size: [460, 72] } }
            - { name: Toggle, template: templates/ui/toggle, position: [-400, 200, 0] }
            - name: List
              template: templates/ui/scroll-view
              position: [400, 0, 0]
              with: { size: [300, 200], spacing: 0 }
              children:
                - name: Content
                  children:
                    - name: A
                      template: templates/ui/button
                      with: { onClick: { target: /Screen, call: Recorder.Note, with: a } }
                    - { name: B, template: templates/ui/button }
                    - name: C
                      template: templates/ui/button
                      with: { onClick: { target: /Screen, call: Recorder.Note, with: c } }
        """;

    [Fact]
    public void AButtonIsOneThingForThePointerAndIsClickedOnlyByAPressThatEndsOnIt()
    {
        using var world = new TestWorld(Form);
        // Enter is noted once although the pointer goes on to the Picture child, because a button
        // and its children count as one thing. The drag starts on the button but ends 200 to its
        // left, which adds an exit and no second go.
        world.PointAt("Screen/Go", right: 55);
        world.ClickOn("Screen/Go/Picture");
        world.DragFrom("Screen/Go", new Vector2(-200, 0));
        Assert.Equal(["enter", "go", "exit"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void AThingThatIsHiddenUnderThePointerHearsItLeave()
    {
        using var world = new TestWorld(Form);
        world.PointAt("Screen/Go");
        world["Screen/Go"].SetActive(false);
        // The pointer does not move here, so the step itself has to notice that the button is gone
        // and send the exit.
        world.Step();
        Assert.Equal(["enter", "exit"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void AButtonThatIsOffCoveredOrInAClosedGroupIsNotClicked()
    {
        using var world = new TestWorld(Form);
        // Each switch is told whether a click may get through. Cover is inverted, since it blocks
        // while it is active.
        Action<bool>[] switches =
        [
            on => world.Get<Button>("Screen/Go").Interactable = on,
            on => world.Get<CanvasGroup>().Interactable = on,
            on => world.Get<CanvasGroup>().BlocksRaycasts = on,
            on => world.Get<Canvas>().Enabled = on,
            on => world["Screen/Cover"].SetActive(!on),
        ];
        foreach (var allow in switches)
        {
            allow(false);
            world.ClickOn("Screen/Go");
            // Enter and exit notes may pile up from round to round, so only go is looked at.
            // Remove also takes that word out, ready for the next switch.
            Assert.DoesNotContain("go", world.Get<Recorder>().Notes);
            allow(true);
            world.ClickOn("Screen/Go");
            Assert.True(world.Get<Recorder>().Notes.Remove("go"));
        }
    }

    [Fact]
    public void ASliderJumpsToAClickAndFollowsADragOffItsTrack()
    {
        using var world = new TestWorld(Form);
        world.ClickOn("Screen/Slider", right: 100);
        // This fits a handle travel of 400 centred in the 460-wide slider: (100 + 200) / 400 =
        // 0.75. The handle then sits where the click was.
        Assert.Equal(0.75f, world.Get<Slider>().Value, 0.001f);
        Near.Equal(new(100, 2, 0), world["Screen/Slider/Handle"].Transform.LocalPosition);
        // The drag ends above the track and far past its left end. The slider keeps following it,
        // and the value stops at 0.
        world.DragFrom("Screen/Slider/Handle", new Vector2(-500, 100));
        Assert.Equal(0, world.Get<Slider>().Value);
    }

    [Fact]
    public void AToggleShowsItsMarkWhileItIsOn()
    {
        using var world = new TestWorld(Form);
        Assert.False(world["Screen/Toggle/Mark"].IsActive);
        world.ClickOn("Screen/Toggle");
        Assert.True(world.Get<Toggle>().IsOn && world["Screen/Toggle/Mark"].IsActive);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndWhatIsClippedCannotBeClicked()
    {
        using var world = new TestWorld(Form);
        // C lies outside the list's view at this point, so a click at its place must do nothing.
        world.ClickOn("Screen/List/Content/C");
        // The offset of 30 is the 50 of the second move less the 20 of the first. A is not
        // clicked, since its press turned into a drag.
        world.DragFrom("Screen/List/Content/A", new(0, 20), new(0, 50));
        Assert.Equal(30, world.Get<ScrollView>().Offset.Y, 0.01f);
        Assert.Empty(world.Get<Recorder>().Notes);

        world.Do(InputEvent.Wheel(-9));
        // Going from 30 to 120 brings C into view, so the click that failed before now reaches it.
        Assert.Equal(120, world.Get<ScrollView>().Offset.Y);
        world.ClickOn("Screen/List/Content/C");
        Assert.Equal(["c"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void ARayMeetsTheNearerPanelFirstUnlessTheOtherIsAlwaysOnTop()
    {
        using var world = new TestWorld("""
            - { name: Far, template: templates/ui/panel, position: [0, 0, 4] }
            - { name: Near, template: templates/ui/panel, position: [0, 0, 2], rotation: [0, 30, 0] }
            - { name: Behind, template: templates/ui/panel, position: [0, 0, -1] }
            - { name: Flat, template: templates/ui/screen, components: [Image: {}] }
            """);
        // The ray passes through the panels' centres, so turning Near leaves its distance at 2.
        // Behind is on the other side of the origin, and a world ray does not meet the screen
        // canvas Flat.
        Assert.Equal([("Near", 2), ("Far", 4)], Cast());
        world.Get<Canvas>("Far").AlwaysOnTop = true;
        // Being on top changes only the order: Far comes first and still reports 4.
        Assert.Equal([("Far", 4), ("Near", 2)], Cast());

        static IEnumerable<(string, float)> Cast()
        {
            List<RaycastResult> results = [];
            UiEvents.RaycastAll(new() { WorldRay = new Ray(Vector3.Zero, Vector3.Forward) }, results);
            return results.Select(hit => (hit.SceneObject!.Name, hit.Distance));
        }
    }
}
