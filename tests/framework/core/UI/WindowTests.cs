/*
 * Runs UI components in small scenes written as YAML and reads back what a user would meet:
 * whether a window answers, is visible, or shows a corrected number. The worlds are built per test
 * because the scene text differs, and input goes through simulated clicks and keys rather than
 * direct calls to the counter.
 */
using KorvaneGames.Common.UI;

namespace Tests;

public class WindowTests
{
    [Theory]
    [InlineData("UIMenuBase", "visibleOnAwake", false)]
    [InlineData("UIBase", "visibleAtStart", true)]
    public void HiddenBothStopAnsweringButOnlyAWindowLetsThePointerPass(string type, string flag, bool blocks)
    {
        using var world = new TestWorld($$"""
            - components: [Recorder, CanvasGroup, {{type}}: { {{flag}}: false, onHidden: { call: Recorder.Note, with: hidden } }]
            """);
        // Both kinds stop being interactable, but UIBase goes on blocking raycasts. No frame is
        // stepped first, so hiding and its single onHidden call must happen while the scene is
        // loaded.
        Assert.Equal((false, blocks), (world.Get<CanvasGroup>().Interactable, world.Get<CanvasGroup>().BlocksRaycasts));
        Assert.Equal(["hidden"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void APanelKeepsAVisibilityGivenBeforeItsFirstFrame()
    {
        using var world = new TestWorld("- { name: Hint, active: false, components: [UIBase: { visibleAtStart: false }] }");
        world["Hint"].SetActive(true);
        // Comes after activation but before the first frame, so the start-up code run by Step must
        // not apply visibleAtStart: false over it.
        world.Get<UIBase>().SetVisible(true);
        world.Step();
        Assert.True(world.Get<UIBase>().IsVisible);
    }

    [Theory]
    [InlineData("25", "10", false)]
    [InlineData("7", "7", true)]
    [InlineData("many", "3", true)]
    public void ACounterClampsWhatIsTypedAndRevertsNonsense(string typed, string shown, bool canGoUp)
    {
        using var world = new TestWorld("""
            - name: Form
              template: templates/ui/screen
              components: [IntCounterUI: { input: ./Field, incrementButton: ./Up, decrementButton: ./Down, initialValue: 3 }]
              children:
                - { name: Up, template: templates/ui/button }
                - { name: Down, template: templates/ui/button }
                - name: Field
                  template: templates/ui/text-field
                  with: { onEditEnded: { target: .., call: IntCounterUI.OnInputUpdated } }
            """);
        world.ClickOn("Form/Field");
        // Deletes the initial 3. Left in place it would join the typed 7 into a two-digit number,
        // which would be clamped to 10. Return then ends the edit and calls OnInputUpdated on the
        // parent; 25 becomes 10 and disables Up, while "many" brings back 3.
        world.Tap(Key.Backspace);
        world.Do(InputEvent.Typed(typed));
        world.Tap(Key.Return);
        Assert.Equal((shown, canGoUp), (world.Get<TextField>().Value, world.Get<Button>("Form/Up").Interactable));
    }
}
