using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.cars;

/// <summary>
/// The small things the rich world adds to a car, in its own style: door mirrors with their glass
/// facing the chase view, exhausts by the kind of car (one for a pickup, four for a winged car, two
/// for the rest), a number plate, and bonnet vents on the sporty ones. They sit on the body and never
/// change its collider.
/// </summary>
public static class CarDetailBuilder
{
    public static IReadOnlyList<PiecePart> Build(CarDesign d, CarShape shape, CarMaterials shared, Material paint)
    {
        var parts = new PartBuilder(d.Name + ".Details");
        float half = d.Length * 0.5f;
        if (d.Cabin != CabinKind.None)
        {
            // On the door's top just behind the windscreen's foot, the stalk reaching into the body.
            float z = d.Cowl.X + 0.15f, y = d.Cowl.Y + 0.07f, flank = shape.BodyHalfWidth(d.Cowl.Y - 0.05f);
            foreach (float side in (float[])[-1f, 1f])
            {
                parts.Box(paint, new Vector3(0.14f, 0.05f, 0.06f), new Vector3(side * (flank - 0.02f), y - 0.04f, z));
                parts.Box(paint, new Vector3(0.16f, 0.1f, 0.08f), new Vector3(side * (flank + 0.08f), y, z));
                parts.Box(shared.Chrome, new Vector3(0.13f, 0.075f, 0.01f), new Vector3(side * (flank + 0.08f), y, z + 0.045f));
            }
        }
        float pipeY = d.Bottom + 0.1f, pipeZ = half + 0.04f;
        float[] pipes = d.Has(CarFeatures.Bed) ? [d.Width * 0.3f]
            : d.Has(CarFeatures.Wing) ? [-d.Width * 0.32f, -d.Width * 0.22f, d.Width * 0.22f, d.Width * 0.32f]
            : [-d.Width * 0.3f, d.Width * 0.3f];
        foreach (float x in pipes)
        {
            parts.Cylinder(shared.Chrome, 0.05f, 0.16f, new Vector3(x, pipeY, pipeZ), Vector3.UnitZ, 10);
            parts.Cylinder(shared.Trim, 0.034f, 0.17f, new Vector3(x, pipeY, pipeZ), Vector3.UnitZ, 8);
        }
        float plateY = d.Tail.Y - 0.4f;
        if (plateY > d.Bottom + 0.3f)
            parts.Box(shared.Chrome, new Vector3(0.46f, 0.11f, 0.012f), new Vector3(0f, plateY, half + 0.012f));
        if (d.Has(CarFeatures.Wing) || d.Has(CarFeatures.Spoiler) || d.Has(CarFeatures.SideIntakes))
        {
            float z0 = (d.HoodFront.X * 0.4f + d.Cowl.X * 0.6f);
            for (int i = 0; i < 3; i++)
            {
                float z = z0 + i * 0.09f;
                foreach (float side in (float[])[-1f, 1f])
                    parts.Box(shared.Trim, new Vector3(0.32f, 0.02f, 0.04f), new Vector3(side * 0.3f, shape.TopAt(z) + 0.01f, z));
            }
        }
        return parts.Build();
    }
}
