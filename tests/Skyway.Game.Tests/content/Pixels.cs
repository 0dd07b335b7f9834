using Skyway.Engine.Rendering;

namespace Skyway.Game.Tests.content;

/// <summary>Measures of pictures for the content tests.</summary>
internal static class Pixels
{
    /// <summary>Mean difference per channel (0…255) between two pictures of one size, alpha-weighted colour and alpha.</summary>
    public static double Difference(Texture a, Texture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            sum += Math.Abs(p.R * p.A - q.R * q.A) / 255.0 + Math.Abs(p.G * p.A - q.G * q.A) / 255.0
                + Math.Abs(p.B * p.A - q.B * q.A) / 255.0 + Math.Abs(p.A - q.A);
        }
        return sum / (a.Pixels.Length * 4);
    }

    /// <summary>How many distinct colours, counting only coarse steps (so noise does not inflate it).</summary>
    public static int Colours(Texture t) => t.Pixels.Select(p => (p.R >> 4, p.G >> 4, p.B >> 4, p.A >> 6)).Distinct().Count();

    /// <summary>Share of pixels at least half opaque.</summary>
    public static double Covered(Texture t) => t.Pixels.Count(p => p.A >= 128) / (double)t.Pixels.Length;

    /// <summary>Mean difference between each pair of neighbouring columns (or rows): the largest
    /// inside the picture, and the one across its wrap-round edge.</summary>
    public static (double Inside, double Edge) Seam(Texture t, bool columns)
    {
        int n = columns ? t.Width : t.Height, m = columns ? t.Height : t.Width;
        double inside = 0, edge = 0;
        for (int i = 0; i < n; i++)
        {
            double pair = 0;
            for (int k = 0; k < m; k++)
            {
                var a = columns ? t[i, k] : t[k, i];
                var b = columns ? t[(i + 1) % n, k] : t[k, (i + 1) % n];
                pair += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
            if (i == n - 1) edge = pair / m;
            else inside = Math.Max(inside, pair / m);
        }
        return (inside, edge);
    }
}
