/*
 * Renders a car to a small texture with a software rasteriser. Draw flattens body and wheels into
 * one triangle list, adds a shadow fan, and has Fit choose the framing that maps both onto an
 * oversized Canvas. Every triangle is projected and passed to the Canvas, whose Raster finds the
 * covered pixels and calls back into Surface or Shadow to write the shared colour, alpha and depth
 * arrays. Averaged must come last, since it reads those arrays to build the final picture. Each
 * call makes its own Canvas, so no state passes between pictures.
 */
using System.Numerics;
using Skyway.Engine.Rendering;

namespace Skyway.Game.content.pictures;

/// <summary>
/// A car's picture for the UI: its body and wheels as the garage shows them, seen from the front
/// left a little above, lit from above, on a soft ground shadow and a clear background. Drawn on
/// the CPU with a depth buffer at three times the size, then averaged down for smooth edges.
/// </summary>
public static class CarPortraitPainter
{
    public const int Width = 256, Height = 144;
    private const int Supersample = 3;

    /// <summary>
    /// Points from the surface towards the light, so a positive dot product with a normal means the
    /// surface is lit.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.4f));
    private static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(-1.05f, 0.55f, -1.2f));

    public static Texture Draw(CarModel car, string name)
    {
        var triangles = Triangles(car);
        var centre = new Vector3(0f, car.Height * 0.42f, 0f);
        // Distance sets how strong the perspective looks, not how big the car appears, because Fit
        // rescales the result. It must keep the whole car in front of the eye, since Project
        // divides by depth.
        float distance = MathF.Max(car.Length, car.Width) * 3.2f;
        var eye = centre + ViewFrom * distance;
        var view = Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY);
        var shadow = ShadowDisc(car);

        var canvas = new Canvas(Width * Supersample, Height * Supersample);
        var fit = Fit(triangles, shadow, view, canvas);
        // Shadow leaves the depth buffer untouched, so car surfaces replace it wherever they land.
        foreach (var t in shadow) canvas.Shadow(fit.Project(t.A), fit.Project(t.B), fit.Project(t.C), t.Darkness);
        foreach (var t in triangles)
        {
            // One eye direction, taken from the triangle's centre, serves all its pixels; only the
            // normal varies across the surface.
            var toEye = Vector3.Normalize(eye - (t.A + t.B + t.C) / 3f);
            canvas.Surface(fit.Project(t.A), fit.Project(t.B), fit.Project(t.C), t.NormalA, t.NormalB, t.NormalC, t.Look, toEye);
        }
        return canvas.Averaged(Supersample, name);
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC, Look Look);

    /// <summary>
    /// Darkness holds one opacity per corner, in the order A, B, C, not a colour.
    /// </summary>
    private readonly record struct ShadowTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Darkness);

    /// <summary>How a surface looks: its colour, glow and shine.</summary>
    private readonly record struct Look(Vector3 Color, Vector3 Glow, float Shine);

    private static List<Triangle> Triangles(CarModel car)
    {
        var list = new List<Triangle>();
        // Caches the mean colour per texture, so a texture shared by several parts is sampled once
        // per picture.
        var averages = new Dictionary<Texture, Vector3>();
        foreach (var part in car.Body) Add(list, part.Mesh, part.Material, part.Pose, averages, shine: 0.35f);
        foreach (var wheel in car.Wheels)
        {
            var at = Matrix4x4.CreateTranslation(wheel.Position);
            Add(list, car.Tyre, car.TyreMaterial, at, averages, shine: 0.05f);
            Add(list, car.Rim, car.RimMaterial, at, averages, shine: 0.5f);
        }
        return list;
    }

    private static void Add(List<Triangle> list, Mesh mesh, Material material, Matrix4x4 pose, Dictionary<Texture, Vector3> averages, float shine)
    {
        var color = new Vector3(material.Color.R, material.Color.G, material.Color.B);
        if (material.MainTexture is { } texture)
        {
            // Texture coordinates are not used: the whole texture is reduced to its mean colour,
            // so patterns and lettering do not appear in the portrait.
            if (!averages.TryGetValue(texture, out var average)) averages[texture] = average = Average(texture);
            color *= average;
        }
        var glow = new Vector3(material.EmissionColor.R, material.EmissionColor.G, material.EmissionColor.B);
        var indices = mesh.Indices;
        // The bound drops an incomplete group of one or two indices at the end.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var tint = mesh.Colors is { } colors ? (Tint(colors[a]) + Tint(colors[b]) + Tint(colors[c])) / 3f : Vector3.One;
            // Positions take the full pose, while normals take it without the translation. They
            // are not normalised here, because Surface does that after blending them.
            list.Add(new Triangle(
                Vector3.Transform(mesh.Positions[a], pose), Vector3.Transform(mesh.Positions[b], pose), Vector3.Transform(mesh.Positions[c], pose),
                Vector3.TransformNormal(mesh.Normals[a], pose), Vector3.TransformNormal(mesh.Normals[b], pose), Vector3.TransformNormal(mesh.Normals[c], pose),
                new Look(color * tint, glow, shine)));
        }
    }

    private static Vector3 Tint(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static Vector3 Average(Texture texture)
    {
        var sum = Vector3.Zero;
        var pixels = texture.Pixels;
        // Limits the work on large textures: 65536 pixels give a step of 16 and 4096 samples,
        // while anything under 8192 pixels is read in full.
        int step = Math.Max(1, pixels.Length / 4096);
        int count = 0;
        for (int i = 0; i < pixels.Length; i += step, count++) sum += Tint(pixels[i]);
        return sum / count;
    }

    /// <summary>A fan of triangles on the ground under the car, darkest under its middle.</summary>
    private static List<ShadowTriangle> ShadowDisc(CarModel car)
    {
        const int Segments = 28;
        var list = new List<ShadowTriangle>();
        // Both radii exceed half the car's size, so the shadow shows around the body.
        float rx = car.Width * 0.72f, rz = car.Length * 0.62f;
        var middle = new Vector3(0f, 0.01f, 0f);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments;
            var p0 = new Vector3(MathF.Cos(a0) * rx, 0.01f, MathF.Sin(a0) * rz);
            var p1 = new Vector3(MathF.Cos(a1) * rx, 0.01f, MathF.Sin(a1) * rz);
            // Only the middle corner carries opacity, so blending across the triangle fades from
            // 0.55 there to nothing at the rim.
            list.Add(new ShadowTriangle(middle, p0, p1, new Vector3(0.55f, 0f, 0f)));
        }
        return list;
    }

    /// <summary>Camera space to picture pixels: the perspective divide, then a scale and shift that
    /// fits everything into the picture with a margin.</summary>
    private readonly struct Framing(Matrix4x4 view, float scale, Vector2 shift)
    {
        /// <summary>
        /// Returns pixel position in X and Y and distance from the eye in Z, which the depth test
        /// uses. The camera looks along negative Z, hence the sign change for depth, and Y is
        /// flipped because picture rows count downwards.
        /// </summary>
        public Vector3 Project(Vector3 world)
        {
            var v = Vector3.Transform(world, view);
            float depth = -v.Z;
            var flat = new Vector2(v.X / depth, -v.Y / depth) * scale + shift;
            return new Vector3(flat, depth);
        }
    }

    /// <summary>
    /// Projects everything once with a neutral framing to find its bounds, then derives the real
    /// one. Taking the smaller ratio keeps both directions inside: bounds of 0.4 by 0.2 on a 768 by
    /// 432 canvas give 1728 and 1900.8, so 1728 is used.
    /// </summary>
    private static Framing Fit(List<Triangle> triangles, List<ShadowTriangle> shadow, Matrix4x4 view, Canvas canvas)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var unit = new Framing(view, 1f, Vector2.Zero);
        void Grow(Vector3 p)
        {
            var q = unit.Project(p);
            min = Vector2.Min(min, new Vector2(q.X, q.Y));
            max = Vector2.Max(max, new Vector2(q.X, q.Y));
        }
        foreach (var t in triangles) { Grow(t.A); Grow(t.B); Grow(t.C); }
        // Corner B is enough: C is the next segment's B, and A is the middle, which lies inside
        // the rim.
        foreach (var t in shadow) { Grow(t.B); }
        // The floor prevents a division by zero when the bounds have no extent.
        var size = Vector2.Max(max - min, new Vector2(1e-4f));
        float scale = MathF.Min(canvas.Width * 0.9f / size.X, canvas.Height * 0.88f / size.Y);
        // Moves the middle of the scaled bounds to the middle of the canvas.
        var shift = new Vector2(canvas.Width, canvas.Height) * 0.5f - (min + max) * 0.5f * scale;
        return new Framing(view, scale, shift);
    }

    /// <summary>The big picture being drawn: colour, cover and depth per pixel.</summary>
    private sealed class Canvas(int width, int height)
    {
        private readonly Vector3[] _color = new Vector3[width * height];
        private readonly float[] _alpha = new float[width * height];
        /// <summary>
        /// Starts at the largest value so that the first surface to reach a pixel passes the depth
        /// test.
        /// </summary>
        private readonly float[] _depth = Enumerable.Repeat(float.MaxValue, width * height).ToArray();

        public int Width { get; } = width;
        public int Height { get; } = height;

        public void Surface(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Look look, Vector3 toEye)
        {
            Raster(a, b, c, (index, wa, wb, wc) =>
            {
                float depth = a.Z * wa + b.Z * wb + c.Z * wc;
                // Nearer surfaces win whatever the drawing order; at equal depth the one drawn
                // first stays.
                if (depth >= _depth[index]) return;
                _depth[index] = depth;
                var n = na * wa + nb * wb + nc * wc;
                // Opposing corner normals can cancel out, and normalising a near-zero vector would
                // give unusable numbers, so the eye direction stands in.
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : toEye;
                // Turns normals that face away towards the viewer, so both sides of a thin panel
                // are shaded.
                if (Vector3.Dot(n, toEye) < 0f) n = -n;
                float diffuse = MathF.Max(0f, Vector3.Dot(n, Light));
                float sky = 0.5f + 0.5f * n.Y;
                float shine = MathF.Pow(MathF.Max(0f, Vector3.Dot(n, Vector3.Normalize(Light + toEye))), 24f) * look.Shine;
                // A surface facing straight down gets only the base 0.3, while one facing up gets
                // about 1.05 before shine. Values above 1 are kept here and clamped in Averaged.
                _color[index] = look.Color * (0.3f + 0.22f * sky + 0.62f * diffuse) + new Vector3(shine) + look.Glow;
                _alpha[index] = 1f;
            });
        }

        public void Shadow(Vector3 a, Vector3 b, Vector3 c, Vector3 darkness)
        {
            Raster(a, b, c, (index, wa, wb, wc) =>
            {
                float alpha = darkness.X * wa + darkness.Y * wb + darkness.Z * wc;
                // Keeps the larger opacity instead of adding, so pixels on an edge shared by two
                // fan triangles do not turn darker.
                if (_alpha[index] >= alpha) return;
                _alpha[index] = alpha;
                _color[index] = Vector3.Zero;
            });
        }

        // Calls back each pixel whose centre lies in the triangle, with its barycentric weights.
        private void Raster(Vector3 a, Vector3 b, Vector3 c, Action<int, float, float, float> pixel)
        {
            // Twice the signed area. Dividing the edge values by it makes the weights positive
            // inside for either winding, so no triangle is dropped for facing away.
            float area = Edge(a, b, c.X, c.Y);
            if (MathF.Abs(area) < 1e-6f) return;
            float inverse = 1f / area;
            // The box is clamped to the canvas, which keeps the pixel index in range; for a
            // triangle wholly outside, a loop simply does not run.
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            // The weights change by a fixed step from one pixel to the next along a row.
            float stepA = -(c.Y - b.Y) * inverse, stepB = -(a.Y - c.Y) * inverse;
            for (int y = y0; y <= y1; y++)
            {
                float py = y + 0.5f, px = x0 + 0.5f;
                // Computed afresh for each row, so rounding from the steps cannot build up down
                // the picture.
                float wa = Edge(b, c, px, py) * inverse, wb = Edge(c, a, px, py) * inverse;
                for (int x = x0; x <= x1; x++, wa += stepA, wb += stepB)
                {
                    float wc = 1f - wa - wb;
                    // Counting zero as inside leaves no cracks between neighbours. A pixel exactly
                    // on a shared edge may be visited twice, which the depth and opacity tests
                    // settle.
                    if (wa >= 0f && wb >= 0f && wc >= 0f) pixel(y * Width + x, wa, wb, wc);
                }
            }
        }

        /// <summary>
        /// Twice the signed area of the triangle p, q, (x, y), and zero on the line through p and
        /// q. From (0, 0) to (4, 0), the point (1, 2) gives 8.
        /// </summary>
        private static float Edge(Vector3 p, Vector3 q, float x, float y) => (q.X - p.X) * (y - p.Y) - (q.Y - p.Y) * (x - p.X);

        /// <summary>Each block of <paramref name="factor"/> × <paramref name="factor"/> pixels averaged into one.</summary>
        public Texture Averaged(int factor, string name)
        {
            int w = Width / factor, h = Height / factor;
            var pixels = new Color32[w * h];
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    var sum = Vector3.Zero;
                    float cover = 0f;
                    for (int dy = 0; dy < factor; dy++)
                    {
                        for (int dx = 0; dx < factor; dx++)
                        {
                            int i = (y * factor + dy) * Width + x * factor + dx;
                            // Weighting by opacity keeps empty pixels from darkening the edges:
                            // three white pixels out of nine average to white at one third
                            // opacity, not to grey.
                            sum += _color[i] * _alpha[i];
                            cover += _alpha[i];
                        }
                    }
                    var color = cover > 0f ? Vector3.Clamp(sum / cover, Vector3.Zero, Vector3.One) : Vector3.Zero;
                    float alpha = cover / (factor * factor);
                    pixels[y * w + x] = new Color(color.X, color.Y, color.Z, alpha).ToColor32();
                }
            }
            return new Texture(w, h, pixels, name) { Wrap = TextureWrap.Clamp, Mipmaps = false };
        }
    }
}
