using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;

namespace Skyway.Game.track.course;

/// <summary>The sky, light, fog and weather of a course theme, for every scene that shows a course:
/// the race and the flyover share it, so a course looks the same in both.</summary>
/// <remarks>The light intensities are the race's own per mode (night, city and desert 1, snowy and
/// rainy 0.6); a theme's brightness beyond that lies in its light's colour.</remarks>
public sealed record ThemeLook(SkyboxKind Skybox, float LightIntensity, Color LightColor, Color Ambient, Color Fog, float FogDensity, ParticleKind? Weather)
{
    /// <summary>Where the sun stands over every course: high, shining down and ahead.</summary>
    public static readonly Vector3 SunAngles = new(-50f, 35f, 0f);

    /// <summary>How far a camera over a course sees: the ground reaches beyond the fog of every theme.</summary>
    public const float ViewDistance = 3000f;

    public static ThemeLook Of(string theme) => theme switch
    {
        CourseThemes.Night => new(SkyboxKind.Night, 1f, new(0.27f, 0.29f, 0.4f), new(0.16f, 0.17f, 0.28f), new(0.04f, 0.05f, 0.1f), 0.0018f, null),
        CourseThemes.City => new(SkyboxKind.CityDusk, 1f, new(1f, 0.78f, 0.6f), new(0.42f, 0.36f, 0.4f), new(0.75f, 0.55f, 0.5f), 0.0012f, null),
        CourseThemes.Snowy => new(SkyboxKind.SnowyOvercast, 0.6f, new(0.9f, 0.95f, 1f), new(0.6f, 0.63f, 0.7f), new(0.85f, 0.88f, 0.93f), 0.004f, ParticleKind.Snow),
        CourseThemes.Rainy => new(SkyboxKind.RainyGrey, 0.6f, new(0.8f, 0.85f, 0.9f), new(0.36f, 0.39f, 0.42f), new(0.45f, 0.48f, 0.52f), 0.005f, ParticleKind.Rain),
        _ => new(SkyboxKind.DesertDay, 1f, new(1f, 0.95f, 0.82f), new(0.55f, 0.48f, 0.4f), new(0.92f, 0.82f, 0.65f), 0.0008f, null),
    };

    /// <summary>Sets the theme's ambient light and fog on <paramref name="settings"/>.</summary>
    public void ApplyAir(RenderSettings settings)
    {
        settings.AmbientColor = Ambient;
        settings.FogColor = Fog;
        settings.FogDensity = FogDensity;
    }

    /// <summary>A child of <paramref name="camera"/> named <paramref name="name"/> that keeps the theme's
    /// snow or rain falling round the view, as the race and the flyover both show it.</summary>
    public SceneObject AddCameraWeather(SceneObject camera, string name)
    {
        var sky = camera.CreateChild(name);
        sky.Transform.LocalPosition = new Vector3(0f, 6f, -15f);
        AddWeather(sky, new Vector3(70f, 30f, 70f));
        return sky;
    }

    /// <summary>Puts the theme's snow or rain on <paramref name="obj"/>, filling the box of
    /// <paramref name="area"/> as densely whatever its size; nothing for a dry theme.</summary>
    public void AddWeather(SceneObject obj, Vector3 area)
    {
        if (Weather is not { } kind) return;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Kind = kind;
        emitter.AreaSize = area;
        emitter.Rate = MathF.Min(6000f, area.X * area.Z * (kind == ParticleKind.Rain ? 0.5f : 0.15f));
        emitter.Capacity = (int)Math.Clamp(emitter.Rate * 1.5f, 1000f, 8000f);
        emitter.Prewarm = true;
    }
}
