/*
 * Checks how a host changes scenes: when a requested load takes place, what it destroys and what
 * it keeps. TwoScenes registers "Menu" and "Race", whose recorders write to one shared journal, so
 * the order of calls across the change can be compared. Loader asks for a scene from inside a
 * frame, while Service outlives the scene that made it.
 */
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Loader : Behaviour
    {
        public string? Target;
        public int Updates;
        protected override void Update()
        {
            Updates++;
            // This only asks for the load. The loader is destroyed with its scene, so the request
            // isn't repeated in the next one.
            if (Target is not null) Host.LoadScene(Target);
        }
    }

    private sealed class Service : Behaviour
    {
        public static int Created;
        public int Updates;
        /// <summary>
        /// Marking the object in Awake is enough for it to be kept by the next load.
        /// </summary>
        protected override void Awake() { Created++; SceneObject.SurvivesLoads = true; }
        protected override void Update() => Updates++;
    }

    private static HeadlessHost TwoScenes(List<string> journal) => TestHost.With(
        ("Menu", scene =>
        {
            var r = scene.CreateObject("menu").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "menu";
            scene.CreateObject("loader").AddComponent<Loader>();
            scene.CreateObject("service").AddComponent<Service>();
        }
    ),
        ("Race", scene =>
        {
            var r = scene.CreateObject("race").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "race";
        }
    ));

    [Fact]
    public void A_load_happens_after_the_frame_that_asked_and_destroys_all_but_survivors()
    {
        var journal = new List<string>();
        var host = TwoScenes(journal);
        host.Catalogue.Alias("Main Menu", "Menu");
        host.LoadSceneNow("Main Menu");
        Assert.Equal("Menu", host.ActiveScene!.Name); // an alias loads the scene under its own name
        var service = host.ActiveScene.Find("service")!;
        host.Step();
        // Clearing after a full first step leaves the menu's start-up calls out of the comparison
        // below.
        journal.Clear();

        host.ActiveScene.Find("loader")!.GetComponent<Loader>()!.Target = "Race";
        host.Step();
        // The asking frame ran to its end (LateUpdate) before the old scene went away.
        Assert.Equal(["menu:Update", "menu:LateUpdate", "menu:OnDisable", "menu:OnDestroy", "race:Awake", "race:OnEnable"], journal);
        Assert.Equal("Race", host.ActiveScene!.Name);
        Assert.Null(host.ActiveScene.Find("menu"));
        Assert.Same(service, host.ActiveScene.Find("service"));
        Assert.Same(host.ActiveScene, service.Scene);

        // The load itself brought only Awake and OnEnable to the race scene; its Start comes with
        // this next frame.
        int before = service.GetComponent<Service>()!.Updates;
        host.Step();
        Assert.Equal(before + 1, service.GetComponent<Service>()!.Updates); // the survivor keeps running
        Assert.Contains("race:Start", journal);
    }

    [Fact]
    public void Unknown_scene_names_are_logged_and_leave_the_scene_as_it_is()
    {
        var host = TwoScenes([]);
        host.LoadSceneNow("Menu");
        // The host is made to rethrow errors, so this also shows that an unknown name raises no
        // exception.
        host.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("Menu", host.ActiveScene!.Name);
        Assert.True(host.Log.Contains("Scene 'Nowhere' couldn't be loaded"));
    }
}
