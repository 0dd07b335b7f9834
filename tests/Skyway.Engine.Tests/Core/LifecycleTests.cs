/*
 * Pins down the order in which a scene calls its behaviours and systems: within a frame, on
 * activation and enabling, on late addition, on destruction and after an exception. Recorders
 * write their callbacks to a journal, and comparing the whole list catches a missing or extra call
 * as well as a misplaced one. Objects that share one list also show their order relative to each
 * other. A journal or label has to be set while the scene is being built, because Awake runs once
 * the build is done.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Writes to the same list as the behaviours, so its calls show up in between theirs.
    /// </summary>
    private sealed class JournalSystem(List<string> journal) : ISceneSystem
    {
        public void OnInput() => journal.Add("system:Input");
        public void OnFixedStep(float dt) => journal.Add("system:FixedStep");
        public void OnLateFrame() => journal.Add("system:LateFrame");
    }

    /// <summary>
    /// Adds the callbacks a plain Recorder doesn't note: fixed steps, a delayed call and a
    /// sequence.
    /// </summary>
    private sealed class Sequencer : Recorder
    {
        protected override void FixedUpdate() => Note("FixedUpdate");

        protected override void Start()
        {
            base.Start();
            // A delay of 0 still doesn't call at once: Fire comes in the same frame, but after
            // Update.
            Invoke(nameof(Fire), 0f);
            StartSequence(Loop());
        }

        private System.Collections.IEnumerator Loop()
        {
            // StartSequence runs the loop up to its first yield, which notes nothing, so
            // "Sequence" appears from the second frame on. The yield in each pass is what keeps
            // the loop from hanging the frame.
            while (true)
            {
                yield return null;
                Journal.Add("Sequence");
            }
        }
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_update_then_calls_and_sequences_then_late_update()
    {
        var journal = new List<string>();
        var host = TestHost.Loaded(scene =>
        {
            scene.GetOrAddSystem(_ => new JournalSystem(journal));
            scene.CreateObject("a").AddComponent<Sequencer>().Journal = journal;
        });
        // Loading wakes and enables the object, but Start waits for the first frame.
        Assert.Equal(["Awake", "OnEnable"], journal);

        journal.Clear();
        host.Step(); // 1/60 s: no fixed step owed yet
        Assert.Equal(["system:Input", "Start", "Update", "Fire", "LateUpdate", "system:LateFrame"], journal);

        journal.Clear();
        host.Step(); // 2/60 s: the first 0.02 s step is owed
        // Start and Fire are gone, as both happen once; the sequence resumes for the first time.
        Assert.Equal(["system:Input", "FixedUpdate", "system:FixedStep", "Update", "Sequence", "LateUpdate", "system:LateFrame"], journal);
    }

    [Fact]
    public void Awake_and_enable_follow_activation_in_the_hierarchy()
    {
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        Recorder disabled = null!;
        var host = TestHost.Loaded(scene =>
        {
            parent = scene.CreateObject("parent");
            parent.SetActive(false);
            child = parent.CreateChild("child");
            // The child is active itself; only its parent holds it back.
            var r = child.AddComponent<Recorder>();
            r.Journal = journal;
            disabled = scene.CreateObject("other").AddComponent<Recorder>();
            disabled.Journal = journal;
            disabled.Label = "disabled";
            disabled.Enabled = false;
        });
        Assert.Equal(["disabled:Awake"], journal); // awake even when disabled, nothing under an inactive parent
        Assert.False(child.ActiveInHierarchy);

        journal.Clear();
        host.Step();
        Assert.Empty(journal);

        // Awake and OnEnable run inside SetActive, before the next step, while Start waits for
        // that step.
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], journal);
        journal.Clear();
        host.Step();
        Assert.Equal(["Start", "Update", "LateUpdate"], journal);

        journal.Clear();
        parent.SetActive(false);
        // Adds nothing to the journal, as an inactive object gets no updates.
        host.Step();
        parent.SetActive(true);
        Assert.Equal(["OnDisable", "OnEnable"], journal); // Awake and Start once only
        journal.Clear();
        host.Step();
        Assert.Equal(["Update", "LateUpdate"], journal);

        journal.Clear();
        // Awake already ran during the load, so enabling brings only OnEnable, then the Start that
        // was held back. That Start comes before the frame's first Update, even the other
        // recorder's.
        disabled.Enabled = true;
        host.Step();
        Assert.Equal(["disabled:OnEnable", "disabled:Start", "Update", "disabled:Update", "LateUpdate", "disabled:LateUpdate"], journal);
    }

    [Fact]
    public void A_component_added_to_a_live_object_wakes_at_once_and_starts_before_its_first_update()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("a"));
        var obj = host.ActiveScene!.Find("a")!;
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Journal);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.Journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("a").AddComponent<Recorder>());
        var obj = host.ActiveScene!.Find("a")!;
        var r = obj.GetComponent<Recorder>()!;
        host.Step();
        r.Journal.Clear();
        obj.Destroy();
        // Destroy only marks the object: it still gets its full frame, and OnDisable and OnDestroy
        // follow after LateUpdate.
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], r.Journal);
        Assert.True(obj.IsDestroyed);
        Assert.Null(host.ActiveScene.Find("a"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        // Built directly because TestHost sets RethrowErrors, and this test needs the exception
        // logged instead of thrown.
        var host = new HeadlessHost(new HostOptions());
        host.Catalogue.Register("Test", scene =>
        {
            scene.CreateObject("bad").AddComponent<Thrower>();
            scene.CreateObject("good").AddComponent<Recorder>();
        });
        host.LoadSceneNow("Test");
        host.Step();
        Assert.True(host.Log.Contains("InvalidOperationException in bad.Thrower Update: broken"));
        // The good object was created after the bad one, so its Update shows that the frame went
        // on past the exception.
        Assert.Contains("Update", host.ActiveScene!.Find("good")!.GetComponent<Recorder>()!.Journal);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}
