using System.Numerics;
using Skyway.Engine.Rendering;
using Skyway.Game.content.meshes;

namespace Skyway.Game.content.cars;

/// <summary>Turns a <see cref="CarDesign"/> into a <see cref="CarModel"/>: body and cabin extruded
/// from their side outlines, glass, lamps, bumpers, wheel arches, the design's features and wheels.</summary>
public static class CarBuilder
{
    /// <summary>How far the tyres' outer faces stand out of the body's flanks.</summary>
    public const float TyreProud = 0.03f;

    /// <summary>How far ahead of the windscreen's foot the bonnet point lies.</summary>
    public const float BonnetAhead = 0.35f;

    public static CarModel Build(CarDesign d, CarMaterials shared, Material paint, Material accent, Material rim)
    {
        var shape = new CarShape(d);
        var parts = new PartBuilder(d.Name);
        float half = d.Length * 0.5f;
        parts.Add(paint, Solids.Profile(shape.Body, d.Width * 0.5f, d.Width * 0.5f - CarShape.BodyTaper, "Body"), Matrix4x4.Identity);
        if (d.Cabin == CabinKind.Closed)
        {
            parts.Add(paint, Solids.Profile(shape.Cabin, shape.CabinHalfWidth(shape.Cabin[0].Y), shape.CabinHalfWidth(d.RoofHeight), "Cabin"), Matrix4x4.Identity);
            CarGlass.Add(parts, shared.Glass, shape);
        }
        else if (d.Cabin == CabinKind.Open)
        {
            CarGlass.AddWindscreen(parts, shared, shape);
        }

        // Lamps, grille and bumpers.
        foreach (float side in (float[])[-1f, 1f])
        {
            parts.Box(shared.HeadLight, new Vector3(0.34f, 0.12f, 0.06f), new Vector3(side * (d.Width * 0.5f - 0.32f), d.NoseHeight - 0.13f, -half - 0.005f));
            parts.Box(shared.TailLight, new Vector3(0.36f, 0.12f, 0.06f), new Vector3(side * (d.Width * 0.5f - 0.3f), d.Tail.Y - 0.2f, half + 0.005f));
        }
        parts.Box(shared.Trim, new Vector3(d.Width * 0.36f, 0.14f, 0.06f), new Vector3(0f, d.NoseHeight - 0.16f, -half - 0.01f));
        parts.Box(shared.Trim, new Vector3(d.Width - 0.08f, 0.14f, 0.16f), new Vector3(0f, d.Bottom + 0.12f, -half + 0.02f));
        parts.Box(shared.Trim, new Vector3(d.Width - 0.08f, 0.14f, 0.16f), new Vector3(0f, d.Bottom + 0.12f, half - 0.02f));

        var wheels = Mounts(d);
        foreach (var mount in wheels) WheelArch(parts, shared.Trim, shape, mount.Position);
        CarFeatureBuilder.Add(parts, d, shape, shared, paint, accent, wheels);

        return new CarModel(d.Name, d.Kind, parts.Build(), wheels, d.WheelRadius, d.WheelWidth,
            WheelBuilder.Tyre(d.WheelRadius, d.WheelWidth, d.Name + ".Tyre"), shared.Tyre,
            WheelBuilder.Rim(d.WheelRadius, d.WheelWidth, d.Name + ".Rim"), rim, paint)
        {
            Bonnet = new Vector3(0f, shape.TopAt(d.Cowl.X - BonnetAhead), d.Cowl.X - BonnetAhead),
            Details = CarDetailBuilder.Build(d, shape, shared, paint),
            WheelDetail = new PiecePart("Wall", WheelBuilder.WallBands(d.WheelRadius, d.WheelWidth, d.Name + ".Wall"), shared.TyreWall),
        };
    }

    /// <summary>Hub positions: the wheelbase centred on the axle offset, tyres just proud of the flanks.</summary>
    public static WheelMount[] Mounts(CarDesign d)
    {
        float x = d.Width * 0.5f + TyreProud - d.WheelWidth * 0.5f;
        float front = d.AxleOffset - d.Wheelbase * 0.5f, rear = d.AxleOffset + d.Wheelbase * 0.5f;
        return
        [
            new("WheelFL", new Vector3(-x, d.WheelRadius, front), true, true),
            new("WheelFR", new Vector3(x, d.WheelRadius, front), true, false),
            new("WheelRL", new Vector3(-x, d.WheelRadius, rear), false, true),
            new("WheelRR", new Vector3(x, d.WheelRadius, rear), false, false),
        ];
    }

    // A dark well behind the wheel on its flank: a disc a little bigger than the tyre, cut off at the body's underside.
    private static void WheelArch(PartBuilder parts, Material trim, CarShape shape, Vector3 hub)
    {
        float radius = shape.Design.WheelRadius + 0.07f, floor = shape.BodyLow - hub.Y;
        var outline = new List<Vector2>();
        float start = MathF.Asin(Math.Clamp(floor / radius, -1f, 1f));
        for (int i = 0; i <= 16; i++)
        {
            float a = start + (MathF.PI - 2f * start) * i / 16f;
            outline.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
        var disc = Solids.Outline([.. outline], 0.02f, "Arch");
        float x = Math.Sign(hub.X) * (shape.BodyHalfWidth(hub.Y) + 0.004f);
        // The outline lies in the XY plane; turn it to face along X and set it on the flank.
        var place = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x, hub.Y, hub.Z);
        parts.Add(trim, disc, place);
    }
}
