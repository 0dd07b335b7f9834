/*
 * Adds boxes, tubes and fins to a car's PartBuilder after CarBuilder has added the body, cabin and
 * wheel arches. Add tests the design's flags one after another, and larger features go to their
 * own methods. Positions come from the design's (z, y) points, so a Vector2's X is a distance
 * along the car, while CarShape supplies surface heights and half widths. Small overlaps and
 * offsets keep pieces joined to the body or just clear of its surface.
 */
using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.cars;

/// <summary>The add-ons of <see cref="CarFeatures"/>, fitted to a car's outline.</summary>
public static class CarFeatureBuilder
{
    /// <summary>
    /// Expects shape to be built from d, and wheels in the order CarBuilder.Mounts returns.
    /// RoofLights and RoofRack need a closed cabin, since CabinHalfWidth reads Cabin[0] and that
    /// array is empty otherwise.
    /// </summary>
    public static void Add(PartBuilder parts, CarDesign d, CarShape shape, CarMaterials shared, Material paint, Material accent, WheelMount[] wheels)
    {
        float half = d.Length * 0.5f, w = d.Width * 0.5f;
        if (d.Has(CarFeatures.Spoiler))
            parts.Box(paint, new Vector3(d.Width - 0.3f, 0.07f, 0.3f), new Vector3(0f, d.Tail.Y + 0.05f, d.Tail.X - 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f));
        if (d.Has(CarFeatures.Wing))
        {
            // Measured from the body under the wing, so it clears a sloping deck. Viper X has z =
            // 1.95, where the body is 0.87 high, giving top = 1.27.
            float z = d.Tail.X - 0.3f, top = shape.TopAt(z) + 0.4f;
            foreach (float side in (float[])[-1f, 1f])
            {
                // Runs from top - 0.41 to top + 0.01, so the foot sinks 0.01 into the body and the
                // head enters the blade.
                parts.Box(shared.Trim, new Vector3(0.06f, 0.42f, 0.2f), new Vector3(side * 0.5f, top - 0.2f, z));
                parts.Box(accent, new Vector3(0.04f, 0.24f, 0.5f), new Vector3(side * (w - 0.06f), top + 0.02f, z));
            }
            parts.Box(accent, new Vector3(d.Width - 0.1f, 0.06f, 0.45f), new Vector3(0f, top + 0.03f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f));
        }
        if (d.Has(CarFeatures.HoodScoop))
        {
            // Midway along the hood. The box is level while the hood slopes, so it sits 0.02 deep
            // to hide the gap at its front.
            float z = (d.HoodFront.X + d.Cowl.X) * 0.5f;
            parts.Box(shared.Trim, new Vector3(0.55f, 0.14f, 0.7f), new Vector3(0f, shape.TopAt(z) + 0.05f, z));
        }
        if (d.Has(CarFeatures.Stripes)) Stripes(parts, d, shape, accent);
        if (d.Has(CarFeatures.SideStripe))
        {
            // Keeps the band below the lower end of the body. Comet's wheels would allow 0.76, but
            // its nose at 0.55 limits y to 0.47.
            float y = Math.Min(d.WheelRadius * 2f + 0.1f, Math.Min(d.NoseHeight, d.Tail.Y) - 0.08f);
            foreach (float side in (float[])[-1f, 1f])
                parts.Box(accent, new Vector3(0.01f, 0.09f, d.Length - 0.7f), new Vector3(side * (shape.BodyHalfWidth(y) + 0.006f), y, 0f));
        }
        if (d.Has(CarFeatures.RoofLights))
        {
            float z = d.RoofFront + 0.15f, y = d.RoofHeight + 0.06f;
            parts.Box(shared.Trim, new Vector3(shape.CabinHalfWidth(d.RoofHeight) * 2f - 0.2f, 0.08f, 0.12f), new Vector3(0f, y, z));
            for (int i = 0; i < 4; i++)
                parts.Box(shared.HeadLight, new Vector3(0.16f, 0.12f, 0.04f), new Vector3(-0.42f + i * 0.28f, y + 0.02f, z - 0.07f));
        }
        if (d.Has(CarFeatures.RoofRack))
        {
            // Cargo gets rail = 0.56, length = 2.65 and mid = 0.675; dividing by 3 puts the four
            // crossbars at both rail ends and at thirds between.
            float rail = shape.CabinHalfWidth(d.RoofHeight) - 0.12f, length = d.RoofRear - d.RoofFront - 0.5f, mid = (d.RoofFront + d.RoofRear) * 0.5f;
            foreach (float side in (float[])[-1f, 1f])
                parts.Box(shared.Chrome, new Vector3(0.05f, 0.06f, length), new Vector3(side * rail, d.RoofHeight + 0.06f, mid));
            for (int i = 0; i < 4; i++)
                parts.Box(shared.Trim, new Vector3(rail * 2f + 0.08f, 0.04f, 0.06f), new Vector3(0f, d.RoofHeight + 0.1f, mid - length * 0.5f + length * i / 3f));
        }
        if (d.Has(CarFeatures.Bed)) Bed(parts, d, shared, paint);
        if (d.Has(CarFeatures.BullBar))
        {
            // Stands far enough ahead of the nose to clear the front bumper, which reaches only
            // 0.06 beyond it.
            float z = -half - 0.16f, top = d.NoseHeight + 0.05f;
            foreach (float side in (float[])[-1f, 1f])
                parts.Cylinder(shared.Chrome, 0.04f, top - d.Bottom, new Vector3(side * 0.45f, (top + d.Bottom) * 0.5f, z), Vector3.UnitY, 8);
            parts.Cylinder(shared.Chrome, 0.04f, 1.1f, new Vector3(0f, top, z), Vector3.UnitX, 8);
            parts.Cylinder(shared.Chrome, 0.035f, 1.1f, new Vector3(0f, d.Bottom + 0.2f, z), Vector3.UnitX, 8);
        }
        if (d.Has(CarFeatures.RollCage)) RollCage(parts, d, shape, shared, accent);
        if (d.Has(CarFeatures.SideIntakes))
        {
            // Index 2 is the rear left wheel; both rear wheels share its z. The 0.6 long panel
            // ends 0.15 ahead of the tyre and 0.08 ahead of the arch. It is laid on the flank, not
            // cut into it.
            float z = wheels[2].Position.Z - d.WheelRadius - 0.45f, y = d.Bottom + 0.32f;
            foreach (float side in (float[])[-1f, 1f])
                parts.Box(shared.Trim, new Vector3(0.02f, 0.2f, 0.6f), new Vector3(side * (shape.BodyHalfWidth(y) + 0.005f), y, z));
        }
        if (d.Has(CarFeatures.Fins))
            foreach (float side in (float[])[-1f, 1f])
            {
                // Points are (z, y) from the fin's front foot: the leading edge slopes up to 0.36
                // at 0.55, then runs level to an upright rear edge.
                Vector2[] fin = [new(0f, 0f), new(0.9f, 0f), new(0.9f, 0.36f), new(0.55f, 0.36f)];
                parts.Add(accent, Solids.Profile(fin, 0.025f, 0.025f, "Fin"), new Vector3(side * 0.42f, shape.TopAt(d.Tail.X - 0.6f) - 0.02f, d.Tail.X - 1.0f));
            }
        if (d.Has(CarFeatures.MudFlaps))
            foreach (var wheel in wheels)
                parts.Box(shared.Trim, new Vector3(d.WheelWidth, 0.3f, 0.02f), new Vector3(wheel.Position.X, Math.Max(0.12f, d.Bottom - 0.05f), wheel.Position.Z + d.WheelRadius + 0.06f));
    }

    // Two accent stripes over the hood, the roof and the deck (not over the glass).
    private static void Stripes(PartBuilder parts, CarDesign d, CarShape shape, Material accent)
    {
        var runs = new List<(Vector2 A, Vector2 B)>();
        for (int i = 1; i < shape.Top.Length; i++)
        {
            var a = shape.Top[i - 1];
            // Exact comparison with Cowl works below because Top holds the design's own points
            // unchanged.
            var b = shape.Top[i];
            // The body's top between cowl and deck lies under the cabin.
            if (d.Cabin == CabinKind.Closed && a == d.Cowl) continue;
            runs.Add((a, b));
        }
        if (d.Cabin == CabinKind.Closed) runs.Add((new(d.RoofFront, d.RoofHeight), new(d.RoofRear, d.RoofHeight)));
        foreach (var (a, b) in runs)
        {
            var along = b - a;
            float length = along.Length();
            // Drops slivers and faces steeper than 45 degrees. Bulldog's last segment falls 0.06
            // over 0.05 and is skipped, while its nose rises 0.18 over 0.2 and keeps its stripes.
            if (length < 0.05f || Math.Abs(along.Y) > Math.Abs(along.X)) continue;
            // The minus sign is needed because a positive turn about X lowers the +Z end, and a
            // segment rising towards the rear must lift it.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(along.Y, along.X));
            var normal = Vector3.Transform(Vector3.UnitY, tilt);
            // Lifting by 0.006 along the normal leaves the 0.01 thick stripe's underside 0.001
            // clear of the paint.
            var mid = new Vector3(0f, (a.Y + b.Y) * 0.5f, (a.X + b.X) * 0.5f) + normal * 0.006f;
            foreach (float side in (float[])[-1f, 1f])
                parts.Box(accent, new Vector3(0.17f, 0.01f, length), mid + new Vector3(side * 0.2f, 0f, 0f), tilt);
        }
    }

    private static void Bed(PartBuilder parts, CarDesign d, CarMaterials shared, Material paint)
    {
        // The bed stands on the deck at one height, so it fits only where Deck.Y and Tail.Y agree,
        // as on Ranger (both 1.2). Its walls reach 1.52.
        float front = d.Deck.X + 0.05f, rear = d.Tail.X, length = rear - front, y = d.Deck.Y, mid = (front + rear) * 0.5f;
        parts.Box(shared.Trim, new Vector3(d.Width - 0.2f, 0.02f, length - 0.1f), new Vector3(0f, y + 0.01f, mid));
        foreach (float side in (float[])[-1f, 1f])
            parts.Box(paint, new Vector3(0.08f, 0.32f, length), new Vector3(side * (d.Width * 0.5f - 0.06f), y + 0.16f, mid));
        parts.Box(paint, new Vector3(d.Width - 0.04f, 0.32f, 0.08f), new Vector3(0f, y + 0.16f, rear - 0.04f));
        parts.Box(paint, new Vector3(d.Width - 0.04f, 0.32f, 0.08f), new Vector3(0f, y + 0.16f, front + 0.04f));
    }

    // Tubes over open seats: two hoops joined along the top, with the seats and an exposed engine.
    private static void RollCage(PartBuilder parts, CarDesign d, CarShape shape, CarMaterials shared, Material tube)
    {
        // Both hoops share one top, taken from the front, so the tubes joining them are level;
        // each hoop's foot is sampled separately to meet the body.
        float front = d.Cowl.X + 0.1f, rear = d.Deck.X - 0.25f, top = shape.TopAt(front) + 0.85f, x = d.Width * 0.5f - 0.2f;
        foreach (float z in (float[])[front, rear])
        {
            float foot = shape.TopAt(z);
            foreach (float side in (float[])[-1f, 1f])
                parts.Cylinder(tube, 0.045f, top - foot, new Vector3(side * x, (top + foot) * 0.5f, z), Vector3.UnitY, 8);
            parts.Cylinder(tube, 0.045f, 2f * x, new Vector3(0f, top, z), Vector3.UnitX, 8);
        }
        foreach (float side in (float[])[-1f, 1f])
            parts.Cylinder(tube, 0.045f, rear - front, new Vector3(side * x, top, (front + rear) * 0.5f), Vector3.UnitZ, 8);
        CarGlass.Seats(parts, shared, shape, front, rear + 0.1f);
        // On Dune Hopper this gives 1.45, so the engine block ends at 1.7, just where the exhaust
        // pipes begin.
        float engine = (rear + d.Tail.X) * 0.5f + 0.1f;
        parts.Box(shared.Chrome, new Vector3(0.7f, 0.3f, 0.5f), new Vector3(0f, shape.TopAt(engine) + 0.12f, engine));
        foreach (float side in (float[])[-1f, 1f])
            parts.Cylinder(shared.Chrome, 0.05f, 0.5f, new Vector3(side * 0.2f, shape.TopAt(engine) + 0.1f, d.Tail.X + 0.05f), Vector3.UnitZ, 8);
    }
}
