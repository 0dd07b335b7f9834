using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>The HUD's speed readout: the player's car's speed in km/h, and a bar that fills towards
/// <see cref="fullScaleKmh"/>.</summary>
public sealed class Speedometer : Behaviour
{
    private const int Highest = 999;

    public Label speedText = null!;
    public Image bar = null!;
    public float fullScaleKmh = 240f;

    // Every reading the label can show, made once, so a frame sets a label without making a string.
    private static readonly Lazy<string[]> Readings = new(() =>
    {
        var texts = new string[Highest + 1];
        for (int i = 0; i <= Highest; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    });

    private SceneObject? _carObject;
    private CarController? _car;

    /// <summary>The reading for <paramref name="kmh"/>: whole km/h, forwards or backwards alike.</summary>
    public static string Reading(float kmh) => Readings.Value[Math.Clamp((int)MathF.Round(MathF.Abs(kmh)), 0, Highest)];

    protected override void LateUpdate() => Refresh();

    /// <summary>Shows the car's speed now.</summary>
    public void Refresh()
    {
        // The car panel can swap the player's car mid-race: follow whichever is driving now.
        if (GamePlayManager.instance?.PlayerCar is not { } car) return;
        if (car != _carObject) (_carObject, _car) = (car, car.GetComponent<CarController>());
        if (_car is null) return;
        float kmh = _car.SpeedKmh;
        speedText.Text = Reading(kmh);
        bar.FillAmount = Math.Clamp(MathF.Abs(kmh) / fullScaleKmh, 0f, 1f);
    }
}
