/*
 * Checks what Scene.Instantiate makes of a template: its fields, children, active flags, placement
 * and callbacks. A reference to something inside the template must come out pointing at the
 * counterpart in the copy, while one to an outside object stays as it is. The first test copies an
 * inactive template and inspects its fields; the second copies an active object in a running scene
 * and reads the callbacks from the copied journal.
 */
using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// Holds a reference in each shape the copy has to deal with (object, transform, itself, array,
    /// list, delegate) beside a plain number.
    /// </summary>
    private sealed class Level : Behaviour
    {
        public SceneObject? Marker;
        public Transform? Outside;
        public Level? Self;
        public SceneObject[] Points = [];
        public List<Behaviour> Parts = [];
        public int Number;
        public Action? OnDone;
        public void Done() => Number++;
    }

    [Fact]
    public void Copying_remaps_references_inside_the_copy_and_keeps_outside_ones()
    {
        Level template = null!;
        SceneObject outside = null!;
        var host = TestHost.Loaded(scene =>
        {
            outside = scene.CreateObject("camera");
            var root = scene.CreateObject("Level 1");
            root.SetActive(false);
            root.Tag = "Level";
            var marker = root.CreateChild("start");
            marker.Transform.LocalPosition = new Vector3(1, 2, 3);
            var hidden = root.CreateChild("hidden");
            hidden.SetActive(false);
            template = root.AddComponent<Level>();
            template.Marker = marker;
            template.Outside = outside.Transform;
            template.Self = template;
            // One element lies inside the template and one outside, so remapping has to decide
            // element by element.
            template.Points = [marker, outside];
            template.Parts = [template];
            template.Number = 7;
            template.OnDone = template.Done;
        });

        var copy = host.ActiveScene!.Instantiate(template.SceneObject, new Vector3(10, 0, 0), Quaternion.Identity);
        var level = copy.GetComponent<Level>()!;
        var marker = copy.FindChild("start")!;

        Assert.NotSame(template.SceneObject, copy);
        Assert.Equal("Level 1", copy.Name);
        Assert.Equal("Level", copy.Tag);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.FindChild("hidden")!.ActiveSelf);
        Assert.Same(marker, level.Marker);
        Assert.Same(level, level.Self);
        Assert.Same(outside.Transform, level.Outside);
        Assert.Equal([marker, outside], level.Points);
        Assert.NotSame(template.Points, level.Points);
        Assert.Same(level, Assert.Single(level.Parts));
        Assert.Equal(7, level.Number);
        // The marker's local (1, 2, 3) is kept under a root placed at (10, 0, 0), which gives (11,
        // 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), marker.Transform.Position);

        // Done adds to the Number of the instance it is bound to, so 8 here and 7 on the template
        // show that the delegate was rebound to the copy.
        level.OnDone!();
        Assert.Equal(8, level.Number);
        Assert.Equal(7, template.Number);
        Assert.Same(template.SceneObject, template.Marker!.Parent); // the template is untouched
    }

    [Fact]
    public void An_active_copy_in_a_live_scene_wakes_and_starts()
    {
        var host = TestHost.Loaded(scene => scene.CreateObject("t").AddComponent<Recorder>());
        var template = host.ActiveScene!.Find("t")!;
        // After this step the template's journal holds five entries: Awake, OnEnable, Start,
        // Update, LateUpdate.
        host.Step();
        var copy = host.ActiveScene.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Recorder>()!;
        Assert.NotSame(template.GetComponent<Recorder>()!.Journal, copy.Journal);
        // The copy's own list begins with the template's five entries, so they are skipped. What
        // remains was written during Instantiate, as no frame has run since.
        Assert.Equal(["Awake", "OnEnable"], copy.Journal.Skip(5));
    }
}
