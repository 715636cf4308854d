/*
 * Plays ScriptViz graphs written in the shorthand of GraphText and compares what their log nodes
 * write. Run stores the graph as graph.yaml and plays a scene whose host refers to it. A node
 * given by name alone logs that name and the value that reached its Object slot. Heard returns the
 * lines logged since the last call and removes them, so its calls divide a test into stages. A few
 * tests work on files, nodes or slots directly.
 */
using KorvaneGames.Common;
using KorvaneGames.Common.ScriptViz;

namespace Tests;

public sealed class GraphTests : IDisposable
{
    /// <summary>
    /// Host ends with a line break and Speaker does not, so whatever follows Speaker must bring its
    /// own.
    /// </summary>
    const string Host = "- { name: Host, components: [ScriptVizComponent: { data: graph }] }\n";
    const string Speaker = "- { name: Speaker, components: [AudioSource: { clip: sound/effects/star }] }";

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the first case s links to a, b and c in that order: c runs first, then b with its
    /// follower deep, then a. Defaults arrive before impulses, so the division case logs the
    /// variable's 0 and then 2, for 5 divided by 2. Comparing 2 with 5 fires Not equals, Less and
    /// then Out. An integer sent to a bundle variable leaves x without a value, event names respect
    /// case, and links to a missing slot or from an impulse to a value slot do nothing.
    /// </summary>
    [Theory]
    [InlineData("a; b; c; deep", "s.Out > a.In; s.Out > b.In; s.Out > c.In; b.Out > deep.In", "c b deep a")]
    [InlineData(
        "n VariableNodeInteger intValue: 2; l ActionNodeLoop; i; end",
        "n.Out > l.Iteration count; s.Out > l.In; l.Executing iteration number > i.Object; l.Finished > end.In", "i 0 i 1 end")]
    [InlineData(
        "c ActionNodeCompareNumber value1: 2, value2: 5; ne; less; more; out",
        "s.Out > c.In; c.Not equals > ne.In; c.Less > less.In; c.Greater > more.In; c.Out > out.In", "ne less out")]
    [InlineData(
        "m ActionNodeMath operation: Divide, value1: 5, value2: 2; n VariableNodeInteger; x",
        "s.Out > m.In; m.Result > n.In; n.Out > x.Object", "x 0 x 2")]
    [InlineData(
        "n VariableNodeInteger; m ActionNodeMath; c ActionNodeCompare; no",
        "n.Out > c.1st object; s.Out > m.In; m.Result > c.2nd object; m.Out > c.In; c.Not equals > no.In", "no")]
    [InlineData("c ActionNodeCompareString; no", "s.Out > c.In; c.Not equals > no.In", "no")]
    [InlineData(
        "n ActionNodeSetInt value: 7; b VariableNodeAssetBundle; x",
        "s.Out > n.In; n.Value > b.In; b.Out > x.Object", "x x x")]
    [InlineData(
        "send ActionNodeSendMessage receiver: ., data: open; m EventNodeStringMessage eventID: open;"
            + "o EventNodeStringMessage eventID: Open; a; b",
        "s.Out > send.In; m.Out > a.In; o.Out > b.In", "a")]
    [InlineData("a", "s.Out > gone.In; s.Out > a.Object; s.Out > a.In", "a")]
    public void DefaultsArePushedAndThenImpulsesRunDepthFirstAndLastLinkFirst(string nodes, string links, string logged)
    {
        Run("s EventNodeStart;" + nodes, links);
        Assert.Equal(logged, Heard());
    }

    [Fact]
    public void TwoHostsShareOneGraphAndEnablingAgainDoublesNoLink()
    {
        // Both hosts refer to the same graph, and enabling each one pushes the defaults, hence "x
        // 1" twice.
        Run("k EventNodeInputKey; keep ActionNodeDontDestroyOnLoad; n VariableNodeInteger intValue: 1; x; down; held",
            "k.Key Down > down.In; k.Key > held.In; k.Key Up > keep.In; n.Out > x.Object", Host + Host.Replace("Host", "Last"));
        Assert.Equal("x 1 x 1", Heard());

        world["Host"].SetActive(false);
        world["Host"].SetActive(true);
        Input.Feed(InputEvent.Press(Key.W));
        // The first frame fires Key Down and the second fires Key, once per host. A link doubled
        // by enabling Host again would show as extra words.
        world.Step(2);
        Assert.Equal("x 1 down down held held", Heard());

        // Releasing the key runs the keep node. Of the two hosts only Host, the one enabled last,
        // survives the change to an empty scene.
        Input.Feed(InputEvent.Release(Key.W));
        world.Step();
        world.Play("[]");
        Assert.Equal("Host", Scenes.Roots.Single().Name);
    }

    [Fact]
    public void AValueThatArrivedIsKeptWhenASecondHostIsEnabled()
    {
        // The variable o starts with Speaker from the file. The message "make" replaces that with
        // a new copy of Toy, which also becomes the source of the play node.
        Run("make EventNodeStringMessage eventID: make; play EventNodeStringMessage eventID: play;"
            + "i ActionNodeInstantiate Template: /Toy; o VariableNode_GameObject gameObject: /Speaker;"
            + "p ActionNodePlaySound audioSource: /Speaker; x",
            "make.Out > i.In; i.Instance > o.In; o.Out > p.Source; o.Out > x.Object; play.Out > p.In",
            Host + "- { name: Later, active: false, components: [ScriptVizComponent: { data: graph }] }\n"
            + Speaker + "\n" + Speaker.Replace("Speaker", "Toy"));
        world.Get<ScriptVizComponent>().OnStringMessage("make");
        world.Step(2);
        var toys = Scenes.FindAll<AudioSource>().Where(source => source.SceneObject.Name == "Toy");
        // The copy bears the name of its template, so it is found by leaving out the original.
        var copy = toys.Except([world.Get<AudioSource>("Toy")]).Single();
        Heard();

        world["Later"].SetActive(true);
        world.Get<ScriptVizComponent>("Later").OnStringMessage("play");
        // Enabling the second host pushes the defaults again, but o must send the copy it received
        // and not go back to Speaker.
        Assert.Equal("x Toy", Heard());
        Assert.Equal((true, false), (copy.IsPlaying, world.Get<AudioSource>("Speaker").IsPlaying));
    }

    [Fact]
    public void ATriggerFiresUpToItsLimitAndADestroyedObjectEqualsNone()
    {
        // The first Enter destroys Toy and compares at once, while the object still exists:
        // "there". After a step the Exit compares again, and the destroyed object equals the empty
        // second input: "gone". The third event exceeds the limit of 2, which both kinds of event
        // share, and logs nothing.
        Run("t EventNodeTrigger maxTriggerCount: 2; o VariableNode_GameObject gameObject: /Toy; kill ActionNodeDestroy;"
            + "c ActionNodeCompare; gone; there",
            "o.Out > kill.Object to destroy; o.Out > c.1st object; t.OnTriggerEnter > kill.In; kill.Out > c.In;"
            + "t.OnTriggerExit > c.In; c.Equals > gone.In; c.Not equals > there.In", Host + "- name: Toy");
        foreach (string name in (string[])["OnTriggerEnter", "OnTriggerExit", "OnTriggerEnter"])
        {
            world.Get<ScriptVizComponent>().TriggerEvent<EventNodeTrigger>(name);
            world.Step();
        }
        Assert.Equal("there gone", Heard());
    }

    [Fact]
    public void ASoundFadesToItsVolumeAndDoesNotFinishWhilePaused()
    {
        // The last link runs first, so the sound starts, begins to fade in and is then paused. The
        // message likewise unpauses it before the fade out.
        Run("s EventNodeStart; p ActionNodePlaySound audioSource: /Speaker, volume: 0.5; m EventNodeStringMessage; done",
            "s.Out > p.Pause; s.Out > p.Fade in; s.Out > p.In; m.Out > p.Fade out; m.Out > p.Unpause; p.Finished > done.In",
            Host + Speaker);
        var speaker = world.Get<AudioSource>("Speaker");
        world.Wait(1);
        // After one second the volume is half of the node's 0.5, so the fade goes on during the
        // pause.
        Assert.Equal(0.25f, speaker.Volume, 0.02f);
        world.Wait(9);
        // Ten seconds are enough for this clip to end when it is not paused, so the silence shows
        // that the pause holds back Finished.
        Assert.Equal((0.5f, ""), (speaker.Volume, Heard()));

        world.Get<ScriptVizComponent>().OnStringMessage("");
        world.Wait(10);
        Assert.Equal((0, "done"), (speaker.Volume, Heard()));
    }

    [Fact]
    public void ACycleEndsWithOneErrorEvenWhenItBranches()
    {
        // The node a leads to itself and also through b back to itself, so an uncut run would
        // multiply with each round. The link to w comes last and runs first; its wait must survive
        // the cut.
        Run("s EventNodeStart; a ActionNodeSetInt; b ActionNodeSetInt; w ActionNodeWait waitTime: 1; later",
            "s.Out > a.In; s.Out > w.In; a.Out > a.In; a.Out > b.In; b.Out > a.In; w.Out > later.In");
        Assert.Single(world.Problems);
        world.ExpectLogged(LogLevel.Error, "A cycle of links was cut");
        world.Wait(1.1f);
        Assert.Equal("later", Heard());
    }

    [Fact]
    public void ASoundFinishesOnceEvenIfNoFrameFallsAtItsEnd()
    {
        // With frames this long, none need fall on the clip's last moment, and Finished must still
        // fire, and just once.
        world.FrameSeconds = 0.1f;
        Run("s EventNodeStart; p ActionNodePlaySound audioSource: /Speaker; done", "s.Out > p.In; p.Finished > done.In",
            Host + Speaker);
        Assert.Equal("", Heard());
        world.Wait(10);
        Assert.Equal("done", Heard());
    }

    [Fact]
    public void ADownloadPushesItsBundleAndAFailedOneLogsAndStillFinishes()
    {
        using var server = new LoopbackServer { Files = { ["good"] = LoopbackServer.Zip(("scenes/Cave.yaml", "[]")) } };
        foreach (string path in (string[])["missing", "good"])
        {
            // Replaces the scene of the previous round before Run writes the graph anew.
            world.Play("[]", "Elsewhere");
            Run($"s EventNodeStart; d ActionNodeDownloadAssetBundle url: '{server.Address}{path}'; bundle; finish",
                "s.Out > d.In; d.Asset bundle > bundle.Object; d.Finish > finish.In");
            // Log nodes made by GraphText write their name with a trailing space, which Heard
            // trims but this comparison needs.
            LoopbackServer.Await(world, () => world.Logged.Exists(entry => entry.Text == "finish "));
            // For the missing path the server answers 404: bundle logs its bare name, and finish
            // still follows.
            Assert.Equal($"Start download bundle {(path == "good" ? "Engine.ContentBundle " : "")}finish", Heard());
        }
        world.ExpectLogged(LogLevel.Error, "404");
        Assert.True(Scenes.CanLoad("Cave"));
    }

    [Fact]
    public void ACheckFindsEachFaultOfAGraphWithItsLine()
    {
        var files = new MemoryContent();
        // A path such as /Lamp can be checked only against a scene that hosts the graph. The host
        // has no name here, so the message calls it Object.
        files.Put("scenes/Hosting.yaml", "- components: [ScriptVizComponent: { data: stray }]"u8.ToArray());
        files.Put("stray.yaml", "ScriptVizData:\n  nodes: [ActionNodeSetActive: { gameObject: /Lamp }]"u8.ToArray());
        files.Put("unknown.yaml",
            "ScriptVizData:\n  nodes:\n    - ActionNodeFly: {}\n    - ActionNodeWait: { naps: 2 }"u8.ToArray());
        files.Put("links.yaml", """
            ScriptVizData:
              nodes:
                - EventNodeStart:
                    slots:
                      - SvNodeSlot: { slotName: Out, guid: a, targetGuids: [gone] }
                      - SvNodeSlot: { slotName: Oot, guid: a }
            """u8.ToArray());
        world.World.Content.Mount(files);

        // Sorted by text, so the test does not depend on the order in which files are read.
        Assert.Equal(
            [
                "links.yaml:5: no slot has the identifier 'gone'",
                "links.yaml:6: EventNodeStart has no slot 'Oot', or lists it twice",
                "links.yaml:6: the identifier 'a' is used twice",
                "stray.yaml:2: no object at '/Lamp', seen from /Object",
                "unknown.yaml:3: unknown Node type 'ActionNodeFly'",
                "unknown.yaml:4: ActionNodeWait has no field 'naps'",
            ],
            world.World.Content.ReadAll(files).Select(mistake => mistake.ToString()).Order());
    }

    [Fact]
    public void ACopiedNodeGetsTheLinksAndARemovedOneLosesThem()
    {
        Run("s EventNodeStart; a; b", "s.Out > a.In; a.Out > b.In");
        var host = world.Get<ScriptVizComponent>();
        // GraphText keeps the order of the nodes, so index 1 is a.
        var original = (SvNode)host.Data!.Nodes[1]!;
        var copy = original.MakeCopy();
        host.Data.RemoveNode(original);
        Heard();

        host.TriggerEvent<EventNodeStart>();
        Assert.Equal("a b", Heard());
        // The copy has identifiers of its own. The start node's link to the original is gone, and
        // the one to the copy remains.
        Assert.Equal([copy.GetSlotByName("In")!.Guid], host.Data.Nodes[0]!.Slots[0].TargetGuids);
    }

    [Fact]
    public void ABoxGrowsForItsSlotsAndTakesThemAlong()
    {
        var node = new Node();
        var slot = node.AddSlot<NodeSlot>("Low", new(0, 45));
        node.Position = new(30, 40);
        // The slot's offset counts from the box's corner: 40 + 45 = 85. It ends at 95, and the box
        // has grown to reach 105. Moving the box after adding the slot moves both.
        Assert.Equal((new Rect(30, 40, 150, 65), new Rect(30, 85, 10, 10)), (node.NodeRect, slot.SlotRect));
        // A name already in use returns the existing slot, and asking for it as another type
        // throws.
        Assert.Same(slot, node.AddSlot<NodeSlot>("Low", default));
        Assert.Throws<InvalidCastException>(() => node.AddSlot<SvNodeSlot>("Low", default));
    }

    /// <summary>
    /// The graph file must exist before the scene is played, since the host loads it by name.
    /// </summary>
    void Run(string nodes, string links, string scene = Host) =>
        world.AddFile("graph.yaml", GraphText.Of(nodes, links)).Play(scene);

    string Heard()
    {
        // Errors stay in the log for ExpectLogged. The list is fixed by ToList before RemoveAll
        // changes the log it was drawn from.
        var lines = world.Logged.Where(entry => entry.Level == LogLevel.Info && !entry.Text.StartsWith("Scene loaded")).ToList();
        world.Logged.RemoveAll(lines.Contains);
        return string.Join(' ', lines.Select(entry => entry.Text.Trim()));
    }
}
