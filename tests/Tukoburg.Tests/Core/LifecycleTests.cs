/*
 * Pins down when components and objects are awoken, started, updated, disabled and destroyed, and
 * how lookups see them. Most tests attach a Recorder, which writes its label and the name of each
 * callback to a journal, then advance a TestWorld by a few frames and compare the journal with the
 * expected order. Where several recorders are involved they share one journal, so that the order
 * between them shows. Frame lengths matter, because they decide whether a FixedUpdate appears in
 * the list.
 */
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Input;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests
{
    [Fact]
    public void NewComponent_RunsCallsInEngineOrder()
    {
        using var world = new TestWorld();
        var go = new GameObject("A");
        var r = go.AddComponent<Recorder>();
        var journal = r.journal;
        // This marker shows that Awake and OnEnable run inside AddComponent, while Start waits for
        // the next frame.
        journal.Add("added");
        // A frame as long as the 0.02 fixed step gives exactly one FixedUpdate per frame.
        world.Frames(1, 0.02f);
        world.Frames(1, 0.02f);
        Assert.Equal(
            ["R.Awake", "R.OnEnable", "added", "R.Start", "R.FixedUpdate", "R.Update", "R.LateUpdate", "R.FixedUpdate", "R.Update", "R.LateUpdate"],
            journal);
    }

    [Fact]
    public void ComponentOnInactiveObject_AwakesOnlyWhenActivated()
    {
        using var world = new TestWorld();
        var go = new GameObject("A");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        world.Frames(2);
        Assert.Empty(r.journal);
        go.SetActive(true);
        // No frame has run since SetActive, so both calls must have come from within it.
        Assert.Equal(["R.Awake", "R.OnEnable"], r.journal);
    }

    [Fact]
    public void DeactivatingParent_DisablesChildrenAndStopsTheirUpdates()
    {
        using var world = new TestWorld();
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        var r = child.AddComponent<Recorder>();
        world.Frames(1, 0.01f);
        // Drops the start-up calls, so only the effects of switching the parent remain.
        r.journal.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.Frames(3, 0.01f);
        Assert.Equal(["R.OnDisable"], r.journal);
        parent.SetActive(true);
        // This is the fifth frame of 0.01. Fixed steps of 0.02 fell due on the second and fourth,
        // while the child was disabled, so no FixedUpdate is expected; another number of frames
        // could bring one in.
        world.Frames(1, 0.01f);
        Assert.Equal(["R.OnDisable", "R.OnEnable", "R.Update", "R.LateUpdate"], r.journal);
    }

    [Fact]
    public void ActivationChangesMidFrame_FollowTheListRules()
    {
        using var world = new TestWorld();
        // A step this long keeps FixedUpdate out of the journal.
        Time.FixedDeltaTime = 10f;
        var journal = new List<string>();
        var a = new GameObject("A").AddComponent<Recorder>();
        var b = new GameObject("B").AddComponent<Recorder>();
        a.journal = b.journal = journal;
        a.label = "A";
        b.label = "B";
        world.Frames(1, 0.01f);
        journal.Clear();

        // A disables B (listed after it) and creates C during the same Update pass.
        Recorder? c = null;
        a.onNextUpdate = () =>
        {
            b.Enabled = false;
            c = new GameObject("C").AddComponent<Recorder>();
            c.journal = journal;
            c.label = "C";
        };
        world.Frames(1, 0.01f);
        // B loses its turn although the pass had already begun. C's Awake and OnEnable are missing
        // because they ran before it was given the shared journal.
        Assert.Equal(["A.Update", "B.OnDisable", "A.LateUpdate"], journal);

        // C was awoken before its label was set; its Start and first Update come in the next frame.
        journal.Clear();
        world.Frames(1, 0.01f);
        // C's Start comes before every Update of the frame, even that of A, which is listed first.
        Assert.Equal(["C.Start", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_MakesObjectAbsentAtOnceAndCallsDisableThenDestroy()
    {
        using var world = new TestWorld();
        var go = new GameObject("A");
        var child = new GameObject("Child", go.Transform);
        var r = child.AddComponent<Recorder>();
        world.Frames(1);
        r.journal.Clear();
        Scene.Destroy(go);
        // Checked before another frame runs: the object, its child and the child's component must
        // be gone at once.
        Assert.False(Scene.Exists(go));
        Assert.False(Scene.Exists(child));
        Assert.False(Scene.Exists(r));
        Assert.Equal(["R.OnDisable", "R.OnDestroy"], r.journal);
        Assert.Null(GameObject.Find("A"));
        world.Frames(2);
        // Later frames must not repeat the callbacks or add new ones.
        Assert.Equal(2, r.journal.Count);
    }

    [Fact]
    public void DestroyWithDelay_WaitsScaledTime()
    {
        using var world = new TestWorld();
        var go = new GameObject("A");
        Scene.Destroy(go, 0.5f);
        // The delay counts scaled time: 0.45 seconds pass here, none during the second at scale 0,
        // and 0.1 more at the end make 0.55, past the 0.5 set.
        world.Seconds(0.45f);
        Assert.True(Scene.Exists(go));
        Time.TimeScale = 0f;
        world.Seconds(1f);
        Assert.True(Scene.Exists(go));
        Time.TimeScale = 1f;
        world.Seconds(0.1f);
        Assert.False(Scene.Exists(go));
    }

    [Fact]
    public void DestroyComponent_KeepsObject()
    {
        using var world = new TestWorld();
        var go = new GameObject("A");
        var r = go.AddComponent<Recorder>();
        Scene.Destroy(r);
        Assert.True(Scene.Exists(go));
        Assert.False(Scene.Exists(r));
        Assert.Null(go.GetComponent<Recorder>());
    }

    [Fact]
    public void ExceptionInUpdate_IsLoggedAndOthersStillRun()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var a = new GameObject("A").AddComponent<Recorder>();
        var b = new GameObject("B").AddComponent<Recorder>();
        a.journal = b.journal = journal;
        b.label = "B";
        world.Frames(1, 0.01f);
        // A is updated before B, so an exception that escaped would keep B.Update out of the
        // journal.
        a.onNextUpdate = () => throw new InvalidOperationException("boom");
        journal.Clear();
        world.Frames(1, 0.01f);
        Assert.Contains("B.Update", journal);
        Assert.Contains(world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_FindActiveObjectsByTagNameAndKind()
    {
        using var world = new TestWorld();
        var player = new GameObject("Player") { Tag = GameTags.Player };
        var hidden = new GameObject("Hidden") { Tag = GameTags.Player };
        hidden.SetActive(false);
        var arm = new GameObject("Arm", player.Transform);
        arm.AddComponent<Recorder>();
        Assert.Same(player, GameObject.FindWithTag(GameTags.Player));
        // The hidden object has the same tag, so a single result shows that inactive objects are
        // passed over.
        Assert.Single(GameObject.FindGameObjectsWithTag(GameTags.Player));
        // A slash in the name walks down from parent to child.
        Assert.Same(arm, GameObject.Find("Player/Arm"));
        Assert.Same(arm, Scene.FindFirst<Recorder>()!.GameObject);
        Assert.NotNull(player.GetComponentInChildren<Recorder>());
        Assert.Same(player.Transform, arm.Transform.Parent);
    }

    [Fact]
    public void NewEngine_StartsInputAndHostQueueFromTheirDefaults()
    {
        // This world is disposed before the next one is created. The flag and the message queue
        // are static, so they would carry over into it unless the engine resets them.
        using (new TestWorld())
        {
            Input.HeldByOverlay = true;
            HostMessageChannel.Send("Nobody", "Anything");
        }

        using var world = new TestWorld();
        Assert.False(Input.HeldByOverlay);
        Assert.Equal(0, HostMessageChannel.PendingCount);
    }
}
