using System.Numerics;
using Raylib_cs;
using Skyway.Engine.Rendering;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// Draws particle emitters as camera-facing quads in one batch: rain as thin streaks along their
/// fall, snow as soft flakes, confetti as fluttering paper, sparks as glowing streaks (additive),
/// spray, smoke and puffs as soft blobs that thin out, skid marks flat on the road.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D _soft;

    public ParticleRenderer()
    {
        _soft = Quads.SoftSpot(64, 0f, Color.White, new Color(255, 255, 255, 0));
    }

    /// <summary>Draws every emitter; call in 3D mode after the opaque surfaces.</summary>
    public void Draw(ReadOnlySpan<ParticleEmitter> emitters, Vector3 eye, Vector3 cameraUp)
    {
        if (emitters.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var emitter in emitters)
        {
            if (emitter.Simulation is not { Count: > 0 } sim) continue;
            bool glow = sim.Kind is ParticleKind.Sparks or ParticleKind.Ring;
            if (glow) BeginBlendMode(BlendMode.Additive);
            bool soft = sim.Kind is not (ParticleKind.Rain or ParticleKind.Confetti or ParticleKind.Skid);
            Rlgl.SetTexture(soft ? _soft.Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < sim.Count; i++) Particle(sim, i, eye, cameraUp);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            if (glow) EndBlendMode();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Particle(ParticleSimulation sim, int i, Vector3 eye, Vector3 cameraUp)
    {
        var p = sim.Positions[i];
        var c = sim.Colors[i];
        float size = sim.Sizes[i];
        var toEye = Vector3.Normalize(eye - p);
        switch (sim.Kind)
        {
            case ParticleKind.Rain:
                Streak(p, sim.Velocities[i] * 0.045f, size, toEye, c.R, c.G, c.B, (byte)(c.A * 0.45f));
                break;
            case ParticleKind.Sparks:
                float life = 1f - sim.Ages[i] / sim.Lifetimes[i];
                Streak(p, sim.Velocities[i] * 0.03f, size * 2.5f, toEye, 255, (byte)(150 + 100 * life), (byte)(60 * life), (byte)(255 * life));
                break;
            case ParticleKind.Confetti:
                // Paper turns over as it falls: one side of the quad swings through edge-on.
                float spin = sim.Ages[i] * 9f + sim.Lifetimes[i] * 40f;
                var right = Vector3.Normalize(Vector3.Cross(cameraUp, toEye));
                var up = Vector3.Cross(toEye, right);
                var a = (right * MathF.Cos(spin) + up * MathF.Sin(spin)) * size;
                var b = (up * MathF.Cos(spin) - right * MathF.Sin(spin)) * size * MathF.Cos(spin * 0.7f);
                Quad(p, a, b, c.R, c.G, c.B, c.A);
                break;
            case ParticleKind.Skid:
                // Flat on the road along the car's path, a little above it so it does not flicker.
                float mark = 1f - sim.Ages[i] / sim.Lifetimes[i];
                var along = sim.Velocities[i] * (size * 1.6f);
                var across2 = Vector3.Normalize(Vector3.Cross(sim.Velocities[i], Vector3.UnitY)) * (size * 0.5f);
                Quad(p + Vector3.UnitY * 0.03f, along, across2, c.R, c.G, c.B, (byte)(c.A * mark));
                break;
            case ParticleKind.Spray or ParticleKind.Smoke or ParticleKind.Puff or ParticleKind.Ring:
                // Puffs swell and thin out as they age.
                float age = sim.Ages[i] / sim.Lifetimes[i];
                float grown = size * (sim.Kind is ParticleKind.Smoke or ParticleKind.Puff ? 1f + age * 1.2f : 1f);
                var side2 = Vector3.Normalize(Vector3.Cross(cameraUp, toEye)) * grown;
                var lift2 = Vector3.Cross(toEye, side2);
                Quad(p, side2, lift2, c.R, c.G, c.B, (byte)(c.A * (1f - age)));
                break;
            default:
                var side = Vector3.Normalize(Vector3.Cross(cameraUp, toEye)) * size;
                var lift = Vector3.Cross(toEye, side);
                Quad(p, side, lift, c.R, c.G, c.B, (byte)(c.A * 0.9f));
                break;
        }
    }

    /// <summary>A thin quad from <paramref name="p"/> back along <paramref name="tail"/>, turned to face the eye.</summary>
    private static void Streak(Vector3 p, Vector3 tail, float width, Vector3 toEye, byte r, byte g, byte b, byte a)
    {
        var across = Vector3.Cross(tail, toEye);
        float length = across.Length();
        // The cross product vanishes when the particle is still or moves straight along the line
        // of sight; dividing by that length would give broken corners.
        if (length < 1e-6f) return;
        across *= width * 0.5f / length;
        var end = p - tail;
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(p.X - across.X, p.Y - across.Y, p.Z - across.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(end.X - across.X, end.Y - across.Y, end.Z - across.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(end.X + across.X, end.Y + across.Y, end.Z + across.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(p.X + across.X, p.Y + across.Y, p.Z + across.Z);
    }

    /// <summary>
    /// The vectors a and b are half edges from the centre, so the quad spans twice their length.
    /// </summary>
    private static void Quad(Vector3 centre, Vector3 a, Vector3 b, byte r, byte g, byte bl, byte alpha)
    {
        Rlgl.Color4ub(r, g, bl, alpha);
        Quads.Corner(centre - a - b, 0, 0);
        Quads.Corner(centre - a + b, 0, 1);
        Quads.Corner(centre + a + b, 1, 1);
        Quads.Corner(centre + a - b, 1, 0);
    }


    public void Dispose() => UnloadTexture(_soft);
}
