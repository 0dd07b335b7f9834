/*
 * Turns a CoursePlan into one level object: solid slabs and rails to drive on, tagged trigger
 * volumes along the way, and waypoint lines for the AI driver. Course lays the pieces out from
 * start to finish, and the small helpers below it make one kind of piece each. The course runs
 * towards negative z, so a later piece has a lower z, and heights are measured from
 * CoursePlan.Height, the road surface. Slab gives a piece a collider, while Trim is for looks and
 * gives none. The finished level is returned switched off.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.Physics;
using Skyway.Game.race;
using Skyway.Vehicles;

namespace Skyway.Game.scenes;

// One generated level template: an elevated road with a checkpoint, a ramp and a jump, and the
// tagged volumes the race reacts to. Its first child is the snow and rain dressing.
public sealed partial class FinalSceneBuilder
{
    private static SceneObject Course(SceneObject parent, string name, CoursePlan plan, CourseLook look)
    {
        var level = parent.CreateChild(name);
        // Made before the course so that it stays the first child. The object exists on dry themes
        // too, just without patches in it.
        Dressing(level.CreateChild("Weather Dressing"), plan, look);
        var course = level.CreateChild("Course");
        float h = CoursePlan.Height, w = plan.Width;
        var road = look.Road(plan.Theme);

        // The box is 1 thick and centred 0.5 below h, so its top lies exactly at road height. At
        // career level 1 the run-up is 76 long, from z 6 to -70, centred on -32.
        Slab(course, "Run-up", look.UnitBox, road, new Vector3(0f, h - 0.5f, (CoursePlan.StartZ + plan.RunUpEnd) * 0.5f), new Vector3(w, 1f, plan.RunUp));
        // The ramp starts where the run-up ends. At career level 1 it climbs 2.6 between z -70 and
        // -82, so its centre is 1.3 above the road at z -76.
        Slab(course, "Ramp", look.UnitWedge, look.Ramp, new Vector3(0f, h + plan.RampHeight * 0.5f, plan.RunUpEnd - CoursePlan.RampLength * 0.5f),
            new Vector3(w, plan.RampHeight, CoursePlan.RampLength));
        // The gap is simply the space left between the ramp's end and this slab: at career level
        // 1, from z -82 to -91. The landing then runs on to -165.
        Slab(course, "Landing", look.UnitBox, road, new Vector3(0f, h - 0.5f, (plan.LandingStart + plan.LandingEnd) * 0.5f), new Vector3(w, 1f, plan.Landing));
        // Only the two straights get rails; the ramp and the gap have open sides.
        Rails(course, look, plan, CoursePlan.StartZ, plan.RunUpEnd);
        Rails(course, look, plan, plan.LandingStart, plan.LandingEnd);

        // Centred 2 above the road and 4 high, so the volume stands on the surface and a car
        // cannot pass beneath it.
        var checkpoint = Volume(course, "Checkpoint", Checkpoint.Tag, new Vector3(0f, h + 2f, plan.CheckpointZ), new Vector3(w, 4f, 2f));
        checkpoint.AddComponent<Checkpoint>();
        var marker = checkpoint.CreateChild("Respawn Marker");
        // Cancels the volume's lift of 2, which puts the marker at road level.
        marker.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        ArchOver(checkpoint, look, look.CheckpointBanner, w);

        // The generated plans have whole-number gaps, so the tag alternates by level: career level
        // 1 has gap 9 and takes "lerpcamtrue", level 2 has gap 10 and takes the other. A
        // fractional gap would count as odd.
        string slowMotion = plan.Gap % 2 == 0 ? "lerpcamtrueFinish" : "lerpcamtrue";
        // Covers the last 4 units of the ramp, and in height from 1 below its lip to 4 above, so a
        // car meets it just before take-off.
        Volume(course, "Slow Motion", slowMotion, new Vector3(0f, h + plan.RampHeight + 1.5f, plan.RampEnd + 2f), new Vector3(w, 5f, 4f));
        // Adding to z moves back towards the start, so a car reaches this volume 25 units before
        // the finish.
        Volume(course, "No Car Swaps", "disablecarbtn", new Vector3(0f, h + 2f, plan.FinishZ + 25f), new Vector3(w, 4f, 2f));

        var finish = Volume(course, "Finish", "Finish", new Vector3(0f, h + 2f, plan.FinishZ), new Vector3(w, 4f, 2f));
        // Must come before ArchOver, or the arch would take the confetti's place as first child.
        Celebration(finish);
        ArchOver(finish, look, look.FinishBanner, w);
        // The opponent's own finish spans its lane only.
        if (plan.TwoFinishes)
            Celebration(Volume(course, "Opponent Finish", MultiPlayerAICarsCode.FinishTag, new Vector3(w * 0.25f, h + 2f, plan.FinishZ), new Vector3(w * 0.5f, 4f, 2f)));

        // With two finishes the player keeps to a lane of its own; otherwise the line runs down
        // the middle of the road.
        Line(course, "Racing Line", plan.RacingLine(plan.TwoFinishes ? PlayerLaneX : 0f));
        if (plan.TwoFinishes) Line(course, GamePlayManager.OpponentLineName, plan.RacingLine(OpponentLaneX));
        // Lies between 20 and 24 below the road. It is 800 wide and 1000 long, centred on half the
        // landing's end, so it reaches far past the course on every side.
        Volume(course, "Fall", "Crash", new Vector3(0f, h - 22f, plan.LandingEnd * 0.5f), new Vector3(800f, 4f, 1000f));
        level.SetActive(false);
        return level;
    }

    /// <summary>A tagged trigger volume of <paramref name="size"/>, unscaled so its children keep their size.</summary>
    private static SceneObject Volume(SceneObject parent, string name, string tag, Vector3 position, Vector3 size)
    {
        var volume = parent.CreateChild(name);
        volume.Tag = tag;
        volume.Transform.LocalPosition = position;
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = size;
        // A trigger reports cars without stopping them.
        trigger.IsTrigger = true;
        return volume;
    }

    // A solid piece of the course: its unit mesh and collider stretched to size.
    private static void Slab(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size)
    {
        var slab = Visual(parent, name, mesh, material, position, scale: size);
        // The collider is one unit in size because the slab's scale already stretches it; giving
        // it the full size would apply the size twice.
        if (mesh.Name == CourseLook.WedgeName) slab.AddComponent<WedgeCollider>().Size = Vector3.One;
        else slab.AddComponent<BoxCollider>().Size = Vector3.One;
    }

    // Decoration with nothing to hit.
    private static void Trim(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size) =>
        Visual(parent, name, mesh, material, position, scale: size);

    private static void Rails(SceneObject parent, CourseLook look, CoursePlan plan, float fromZ, float toZ)
    {
        // fromZ must be the end nearer the start, the higher z, or the length turns negative.
        float length = fromZ - toZ, z = (fromZ + toZ) * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Half the rail's 0.4 thickness is taken off, so its outer face is flush with the
            // road's edge: on a road 10 wide the rails stand at x -4.8 and 4.8.
            float x = side * (plan.Width * 0.5f - 0.2f);
            Slab(parent, side < 0 ? "Rail Left" : "Rail Right", look.UnitBox, look.Rail, new Vector3(x, CoursePlan.Height + 0.3f, z), new Vector3(0.4f, 0.6f, length));
            Trim(parent, side < 0 ? "Stripe Left" : "Stripe Right", look.UnitBox, look.RailStripe, new Vector3(x, CoursePlan.Height + 0.62f, z), new Vector3(0.42f, 0.06f, length));
        }
    }

    /// <summary>A racing line for the AI driver (the opponent, or the player's car on autopilot).</summary>
    private static void Line(SceneObject parent, string name, Vector3[] points)
    {
        var path = parent.CreateChild(name).AddComponent<WaypointPath>();
        path.loop = false;
        path.points.AddRange(points);
    }

    // Two posts and a banner across the road, drawn around a volume's centre.
    private static void ArchOver(SceneObject volume, CourseLook look, Material banner, float width)
    {
        var arch = volume.CreateChild("Arch");
        for (int side = -1; side <= 1; side += 2)
            Trim(arch, side < 0 ? "Post Left" : "Post Right", look.UnitBox, look.Arch, new Vector3(side * (width * 0.5f + 0.3f), 1.5f, 0f), new Vector3(0.5f, 7f, 0.5f));
        // The width matches the outer faces of the posts: each centre is 0.3 beyond the road's
        // edge and each post 0.5 thick, which adds 0.55 a side. Measured from the road, the posts
        // reach 7 and the banner hangs from 6 to 7.2.
        Trim(arch, "Banner", look.UnitBox, banner, new Vector3(0f, 4.6f, 0f), new Vector3(width + 1.1f, 1.2f, 0.3f));
    }

    // The finish volume's first child: confetti, switched on when a car crosses.
    private static void Celebration(SceneObject finish)
    {
        var confetti = finish.CreateChild("Celebration");
        confetti.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var emitter = confetti.AddComponent<ParticleEmitter>();
        emitter.Kind = ParticleKind.Confetti;
        emitter.Rate = 250f;
        emitter.AreaSize = new Vector3(10f, 2f, 4f);
        emitter.Capacity = 1500;
        confetti.SetActive(false);
    }

    // Snow drifts on a snowy course, puddles on a rainy one; nothing elsewhere.
    private static void Dressing(SceneObject dressing, CoursePlan plan, CourseLook look)
    {
        if (plan.Theme is not (3 or 4)) return;
        var material = plan.Theme == 3 ? look.Snow : look.Puddle;
        for (int i = 0; i < 6; i++)
        {
            // The first patch lies at z -6 and the spacing grows with the run-up. For a run-up of
            // 76 it is about 9.3, so the sixth lies near -52.7, well before the ramp at -70.
            float z = CoursePlan.StartZ - 12f - i * (plan.RunUp - 20f) / 6f;
            // Even patches go to the left and odd ones to the right, halfway between the centre
            // line and the edge.
            float x = (i % 2 == 0 ? -1f : 1f) * plan.Width * 0.25f;
            Trim(dressing, "Patch " + i, look.UnitBox, material, new Vector3(x, CoursePlan.Height + 0.02f, z), new Vector3(2.6f, 0.04f, 3.4f));
        }
    }
}
