/*
 * Holds GLSL text as constants, joined from shared pieces so that a vertex shader and its fragment
 * shader agree on the names passed between them. LitPixelVertex pairs with LitPixelFragment, which
 * lights per pixel and reads the shadow map that the depth pair serves; LitVertexVertex pairs with
 * LitVertexFragment, which only multiplies in light worked out at the vertices. Both lit paths
 * take lightAt and fogAt from one piece, so a change there alters both. The common piece has to
 * come first in each join, because it carries the #version line that GLSL wants ahead of other
 * code.
 */
namespace Skyway.Desktop.Gpu;

/// <summary>
/// GLSL 330 sources of the game's shaders. Attribute and matrix names are raylib's defaults, so
/// <c>DrawMesh</c> fills them; the rest are set by <see cref="LitShader"/> and <see cref="SkyShader"/>.
/// </summary>
public static class ShaderSources
{
    // What both lit vertex shaders pass on: world position, tiled uv, vertex colour.
    private const string LitVertexCommon = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void passSurface()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Light and fog, shared by the per-pixel and per-vertex paths. lightDir is the way the light
    // travels; the ambient term is brighter on faces that look up, like an open sky.
    private const string LightingFunctions = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float unlit;

        vec3 lightAt(vec3 n, vec3 pos, vec3 base, float sun)
        {
            float ndl = max(dot(n, -lightDir), 0.0) * sun;
            vec3 toEye = normalize(viewPos - pos);
            vec3 halfway = normalize(toEye - lightDir);
            // The highlight's power of 24 as products: pow costs a logarithm and an exponential
            // per pixel on a software GL.
            float x = max(dot(n, halfway), 0.0);
            float x2 = x * x;
            float x8 = x2 * x2 * x2 * x2;
            float shine = ndl > 0.0 ? x8 * x8 * x8 * 0.18 : 0.0;
            vec3 sky = ambient * (0.8 + 0.2 * n.y);
            vec3 lit = base * (sky + lightColor * ndl) + lightColor * shine;
            return mix(lit, base, unlit);
        }

        // exp(-(density × distance)²), with the squared distance taken straight from the offset.
        float fogAt(vec3 pos)
        {
            vec3 offset = viewPos - pos;
            return clamp(exp(-fogDensity * fogDensity * dot(offset, offset)), 0.0, 1.0);
        }
        """;

    // What both lit fragment shaders start from: the surface colour, and fog over the result.
    private const string LitFragmentCommon = "#version 330\n" + LightingFunctions + """

        in vec3 fragPos;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;

        vec4 surface() { return texture(texture0, fragTexCoord) * colDiffuse * fragColor; }

        vec4 fogged(vec3 lit, float alpha) { return vec4(mix(fogColor, lit + emission, fogAt(fragPos)), alpha); }
        """;

    /// <summary>
    /// Pairs with LitPixelFragment, which reads fragNormal by name. passSurface fills the shared
    /// outputs and gl_Position, so it has to be called here or the fragment stage gets undefined
    /// values. Cutting matNormal down to 3 × 3 drops any translation: a normal is a direction and
    /// must not move with the model. The normal leaves here without being normalised, because
    /// blending between vertices shortens it anyway; two unit normals at right angles blend halfway
    /// to a length of about 0.71. The fragment shader restores unit length before lighting.
    /// </summary>
    public const string LitPixelVertex = LitVertexCommon + """

        out vec3 fragNormal;
        void main()
        {
            passSurface();
            fragNormal = mat3(matNormal) * vertexNormal;
        }
        """;

    /// <summary>
    /// sunlight divides by w and maps -1..1 to 0..1, so q.xy addresses the shadow map and q.z
    /// compares with its depth. The bias, 0.0015 facing the light up to 0.0045 edge-on, keeps a
    /// surface from shadowing itself. With three of four samples lit and q.x at 0.95, the rim is
    /// 0.9 and the fade 0.5, so 0.75 becomes 0.875. The normal is flipped on back faces before it
    /// is used, so thin pieces are lit on the side seen. Shadow scales the sun's diffuse part, full
    /// shadow also removes the highlight, and ambient stays.
    /// </summary>
    public const string LitPixelFragment = LitFragmentCommon + """

        in vec3 fragNormal;
        uniform sampler2D shadowMap;
        uniform mat4 lightVP;
        uniform float shadowOn;
        uniform float shadowTexel;

        // How much of the sun reaches this point: 1 in the open, down to 0 in a caster's shadow, soft
        // at the edges (four samples a texel apart); 1 outside the shadowed square.
        float sunlight(vec3 n)
        {
            vec4 p = lightVP * vec4(fragPos, 1.0);
            vec3 q = p.xyz / p.w * 0.5 + 0.5;
            if (shadowOn < 0.5 || q.x <= 0.0 || q.x >= 1.0 || q.y <= 0.0 || q.y >= 1.0 || q.z >= 1.0) return 1.0;
            float bias = 0.0015 + 0.003 * (1.0 - max(dot(n, -lightDir), 0.0));
            float d = q.z - bias;
            float lit = 0.0;
            lit += step(d, texture(shadowMap, q.xy + vec2(-0.75, -0.25) * shadowTexel).r);
            lit += step(d, texture(shadowMap, q.xy + vec2(0.75, 0.25) * shadowTexel).r);
            lit += step(d, texture(shadowMap, q.xy + vec2(-0.25, 0.75) * shadowTexel).r);
            lit += step(d, texture(shadowMap, q.xy + vec2(0.25, -0.75) * shadowTexel).r);
            // Fades out towards the square's rim, so its edge never shows.
            vec2 rim = abs(q.xy - 0.5) * 2.0;
            float fade = smoothstep(0.8, 1.0, max(rim.x, rim.y));
            return mix(lit * 0.25, 1.0, fade);
        }

        void main()
        {
            vec4 base = surface();
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            finalColor = fogged(lightAt(n, fragPos, base.rgb, sunlight(n)), base.a);
        }
        """;

    /// <summary>The casters into the shadow map: depth only.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour written here carries no information: the depth comes from the gl_Position that
    /// DepthVertex computes, since nothing sets gl_FragDepth. That depth is what sunlight in
    /// LitPixelFragment compares against, so the matrix used for drawing the casters has to match
    /// the lightVP given to that shader, or shadows land in the wrong place. There is no texture
    /// lookup and no discard, so a caster throws the shadow of its whole geometry, even where its
    /// texture is transparent.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>The plain path for low quality (no per-pixel lights): light per vertex; fog stays per
    /// pixel, since big flat pieces have too few vertices to carry it.</summary>
    public const string LitVertexVertex = LitVertexCommon + "\n" + LightingFunctions + """

        out vec3 fragLight;
        void main()
        {
            passSurface();
            fragLight = lightAt(normalize(mat3(matNormal) * vertexNormal), fragPos, vec3(1.0), 1.0);
        }
        """;

    /// <summary>
    /// LitVertexVertex calls lightAt with a white base, so fragLight is light alone and the surface
    /// colour is multiplied in here: a base of 0.5 under a light of 0.9 gives 0.45 before emission
    /// and fog. The highlight is therefore tinted by the surface, while the per-pixel path adds it
    /// untinted. With unlit at 1, lightAt returns the white base and the surface colour passes
    /// through unchanged. The vertex stage passes a sun of 1.0, so this path shows no cast shadows.
    /// The fog uniforms are declared in both stages but are one set per program.
    /// </summary>
    public const string LitVertexFragment = LitFragmentCommon + """

        in vec3 fragLight;
        void main()
        {
            vec4 base = surface();
            finalColor = fogged(base.rgb * fragLight, base.a);
        }
        """;

    /// <summary>A unit cube around the eye: no view translation, always at the far plane.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec3 dir;
        void main()
        {
            dir = vertexPosition;
            vec4 p = matProjection * mat4(mat3(matView)) * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww;
        }
        """;

    /// <summary>Procedural sky: gradient, sun, haze, stars, clouds (from a tiling noise picture) and a city glow on the horizon.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 dir;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 glowColor;
        uniform float stars;
        uniform float clouds;
        uniform vec3 cloudColor;
        uniform float time;
        uniform float sunGlow;
        out vec4 finalColor;

        uniform sampler2D texture0;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 d = normalize(dir);
            float h = d.y;
            vec3 col = h >= 0.0 ? mix(horizon, zenith, pow(h, 0.55)) : mix(horizon, ground, pow(min(-h * 4.0, 1.0), 0.6));

            // A warm band low on the horizon: street lights at dusk, heat haze in the desert.
            col += glowColor * exp(-abs(h) * 14.0);

            float s = max(dot(d, normalize(-sunDir)), 0.0);
            col += sunColor * (pow(s, 900.0) * 4.0 + pow(s, 40.0) * 0.25 + pow(s, 4.0) * 0.08);
            if (sunGlow > 0.0)
            {
                // A wide halo round the sun.
                float s2 = s * s, s4 = s2 * s2;
                col += sunColor * sunGlow * (s4 * s4 * s4 * 0.35);
            }

            if (stars > 0.0 && h > 0.0)
            {
                vec3 cell = floor(d * 280.0);
                float r = hash(cell);
                float twinkle = 0.7 + 0.3 * sin(time * 2.0 + r * 60.0);
                float star = step(0.9965, r) * (r - 0.9965) / 0.0035 * twinkle;
                col += vec3(star) * stars * smoothstep(0.0, 0.25, h);
            }

            if (clouds > 0.0 && h > -0.05)
            {
                vec2 uv = d.xz / (h + 0.18);
                float n = texture(texture0, uv * 0.35 + vec2(time * 0.004, 0.0)).r * 0.65
                        + texture(texture0, uv * 0.9 + vec2(time * 0.009, 0.37)).r * 0.35;
                n = clamp((n - 0.5) * 2.4 + 0.5, 0.0, 1.0);
                float cover = smoothstep(1.0 - clouds, 1.0, n + clouds * 0.35);
                col = mix(col, cloudColor * (0.85 + 0.3 * n), cover * smoothstep(-0.05, 0.2, h));
            }

            finalColor = vec4(col, 1.0);
        }
        """;

    /// <summary>Edge smoothing over a finished picture: find the edge's direction from the corner
    /// samples' brightness, then blend along it; flat areas and noise-free pixels are copied. With
    /// <c>glow</c> above 0 (the night), what is bright (lamps, lit windows, the road's edge lines)
    /// spills a soft halo round itself: twelve samples on two rings, the picture's own filtering
    /// blurring between them.</summary>
    public const string EdgeSmoothFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float glow;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 bright(vec2 uv) { vec3 c = texture(texture0, uv).rgb; return c * max(max(c.r, max(c.g, c.b)) - 0.72, 0.0) * 1.6; }

        vec3 halo(vec2 uv)
        {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < 6; i++)
            {
                float a = float(i) * 1.0472;
                vec2 d = vec2(cos(a), sin(a)) * texel;
                sum += bright(uv + d * 3.0) * 0.6 + bright(uv + d.yx * vec2(-1.0, 1.0) * 8.0) * 0.4;
            }
            return sum * (glow / 6.0);
        }

        vec3 smoothed(vec2 uv)
        {
            vec3 centre = texture(texture0, uv).rgb;
            float nw = luma(texture(texture0, uv + vec2(-0.5, -0.5) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(0.5, -0.5) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-0.5, 0.5) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(0.5, 0.5) * texel).rgb);
            float m = luma(centre);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.125)) return centre;
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, uv - dir * 0.1667).rgb + texture(texture0, uv + dir * 0.1667).rgb);
            vec3 wide = 0.5 * near + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float w = luma(wide);
            return w < lo || w > hi ? near : wide;
        }

        void main()
        {
            vec3 c = smoothed(fragTexCoord);
            if (glow > 0.0) c += halo(fragTexCoord);
            finalColor = vec4(c, 1.0);
        }
        """;
}
