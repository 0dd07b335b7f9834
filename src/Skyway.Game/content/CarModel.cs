using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content;

/// <summary>
/// A car's look and measures. Car space: origin on the ground under the middle of the body,
/// forward -Z, right +X, up +Y; at rest the tyres touch y = 0. The tyre and rim are separate
/// meshes round the hub (axle along X), so a wheel object can spin them.
/// </summary>
public sealed class CarModel
{
    public CarModel(string name, string kind, IReadOnlyList<PiecePart> body, IReadOnlyList<WheelMount> wheels,
        float wheelRadius, float wheelWidth, Mesh tyre, Material tyreMaterial, Mesh rim, Material rimMaterial, Material paint)
    {
        Name = name;
        Kind = kind;
        Body = body;
        Wheels = wheels;
        WheelRadius = wheelRadius;
        WheelWidth = wheelWidth;
        Tyre = tyre;
        TyreMaterial = tyreMaterial;
        Rim = rim;
        RimMaterial = rimMaterial;
        Paint = paint;
        BodyBox = PieceModel.BoundsOf(body);
    }

    public string Name { get; }

    /// <summary>What sort of car it is ("pickup", "supercar"...).</summary>
    public string Kind { get; }

    public IReadOnlyList<PiecePart> Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<WheelMount> Wheels { get; }

    public float WheelRadius { get; }
    public float WheelWidth { get; }
    public Mesh Tyre { get; }
    public Material TyreMaterial { get; }
    public Mesh Rim { get; }
    public Material RimMaterial { get; }

    /// <summary>The body's main paint (shared: clone before recolouring one car).</summary>
    public Material Paint { get; }

    /// <summary>The body without its wheels, in car space: the collider box.</summary>
    public Bounds BodyBox { get; }

    public float Length => BodyBox.Size.Z;
    public float Width => BodyBox.Size.X;
    public float Height => BodyBox.Max.Y;

    /// <summary>The middle of the bonnet's top a little ahead of the windscreen, in car space: where a
    /// bonnet camera sits.</summary>
    public Vector3 Bonnet { get; init; }

    /// <summary>Small parts (mirrors, exhausts, vents) drawn in the rich world only, in car space; outside
    /// <see cref="BodyBox"/>'s reckoning.</summary>
    public IReadOnlyList<PiecePart> Details { get; init; } = [];

    /// <summary>What each wheel adds in the rich world (the tyre's lighter wall bands), round its hub; none when null.</summary>
    public PiecePart? WheelDetail { get; init; }

    /// <summary>Distance between the front and rear hubs.</summary>
    public float Wheelbase => Wheels[2].Position.Z - Wheels[0].Position.Z;

    /// <summary>Distance between the left and right hubs.</summary>
    public float Track => Wheels[1].Position.X - Wheels[0].Position.X;

    /// <summary>Adds the car under <paramref name="parent"/>: "Body" with the body parts (and under it
    /// "Details", the rich world's small parts) and one
    /// object per wheel (named as its mount) holding "Tyre" and "Rim" (and the rich world's "Wall").</summary>
    public CarInstance Instantiate(SceneObject parent, string? name = null) => Fill(parent.CreateChild(name ?? Name));

    public CarInstance Instantiate(Scene scene, string? name = null) => Fill(scene.CreateObject(name ?? Name));

    private CarInstance Fill(SceneObject root)
    {
        var body = root.CreateChild("Body");
        PieceModel.AddParts(body, Body, Quaternion.Identity);
        if (Details.Count > 0)
        {
            var details = body.CreateChild("Details");
            PieceModel.AddParts(details, Details, Quaternion.Identity);
            foreach (var part in details.Children) part.GetComponent<MeshRenderer>()!.Detail = DetailTier.Rich;
        }
        var wheels = new SceneObject[Wheels.Count];
        for (int i = 0; i < wheels.Length; i++)
        {
            var mount = Wheels[i];
            var wheel = root.CreateChild(mount.Name);
            wheel.Transform.LocalPosition = mount.Position;
            PieceModel.AddParts(wheel, [new PiecePart("Tyre", Tyre, TyreMaterial), new PiecePart("Rim", Rim, RimMaterial)], Quaternion.Identity);
            if (WheelDetail is { } band)
            {
                PieceModel.AddParts(wheel, [band], Quaternion.Identity);
                wheel.FindChild(band.Name)!.GetComponent<MeshRenderer>()!.Detail = DetailTier.Rich;
            }
            wheels[i] = wheel;
        }
        return new CarInstance(root, body, wheels);
    }
}
