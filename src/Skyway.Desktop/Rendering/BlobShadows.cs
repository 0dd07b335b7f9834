using System.Numerics;
using Raylib_cs;
using Skyway.Engine.Rendering;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Skyway.Desktop.Rendering;

/// <summary>
/// The soft dark blob under each renderer flagged for it (the cars): laid on the highest settled
/// surface below it, turned with it, fading as it rises.
/// </summary>
public sealed class BlobShadows : IDisposable
{
    private const float FadeHeight = 6f;
    private readonly Texture2D _blob;

    public BlobShadows()
    {
        _blob = Quads.SoftSpot(128, 0.35f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
    }

    /// <summary>The top of the highest surface among <paramref name="ground"/> under <paramref name="point"/>, no higher than it (plus a little).</summary>
    public static float? GroundBelow(Vector3 point, IReadOnlyList<StaticBatch> ground)
    {
        float? best = null;
        for (int b = 0; b < ground.Count; b++)
        {
            var members = ground[b].Members;
            for (int i = 0; i < members.Count; i++)
            {
                var box = members[i].WorldBounds;
                if (point.X < box.Min.X || point.X > box.Max.X || point.Z < box.Min.Z || point.Z > box.Max.Z) continue;
                if (box.Max.Y > point.Y + 0.25f || (best is { } y && box.Max.Y <= y)) continue;
                best = box.Max.Y;
            }
        }
        return best;
    }

    /// <summary>Draws the blobs; call in 3D mode after the opaque surfaces.</summary>
    public void Draw(ReadOnlySpan<MeshRenderer> renderers, IReadOnlyList<StaticBatch> ground)
    {
        bool begun = false;
        foreach (var r in renderers)
        {
            if (!r.CastShadowBlob || r.Mesh is not { } mesh) continue;
            var bounds = r.WorldBounds;
            var centre = bounds.Center + (r.Transform.DrawPosition - r.Transform.Position);
            if (GroundBelow(centre with { Y = bounds.Min.Y }, ground) is not { } groundY) continue;
            float height = MathF.Max(0, bounds.Min.Y - groundY);
            float strength = Math.Clamp(1 - height / FadeHeight, 0, 1);
            if (strength <= 0) continue;
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.SetTexture(_blob.Id);
                Rlgl.Begin(DrawMode.Quads);
                begun = true;
            }
            // The blob follows the car's heading, sized by its own (unrotated) footprint.
            var size = mesh.Bounds.Size * r.Transform.LossyScale;
            float spread = 1.15f + height * 0.08f;
            var forward = Flat(r.Transform.Forward) * (size.Z * 0.5f * spread);
            var right = Flat(r.Transform.Right) * (size.X * 0.5f * spread);
            var at = new Vector3(centre.X, groundY + 0.03f, centre.Z);
            Rlgl.Color4ub(255, 255, 255, (byte)(150 * strength));
            // Counter-clockwise seen from above, so the face is not culled.
            Quads.Corner(at - right + forward, 0, 0);
            Quads.Corner(at - right - forward, 0, 1);
            Quads.Corner(at + right - forward, 1, 1);
            Quads.Corner(at + right + forward, 1, 0);
        }
        if (!begun) return;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        float length = v.Length();
        return length > 1e-4f ? v / length : Vector3.UnitZ;
    }


    public void Dispose() => UnloadTexture(_blob);
}
