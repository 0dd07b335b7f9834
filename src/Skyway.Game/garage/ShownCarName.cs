using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>Names the car on show, with its kind and place in the catalogue ("BUGGY · 3 / 10").</summary>
public sealed class ShownCarName : Behaviour
{
    public VehicleSelection? garage;
    public Label? nameText;
    public Label? subtitleText;

    /// <summary>Per car index, made when the scene is built, so the labels only ever take ready strings.</summary>
    public string[] names = [];
    public string[] subtitles = [];

    protected override void Update()
    {
        if (garage is null) return;
        int index = garage.ShownIndex;
        if (nameText is not null && (uint)index < (uint)names.Length) nameText.Text = names[index];
        if (subtitleText is not null && (uint)index < (uint)subtitles.Length) subtitleText.Text = subtitles[index];
    }
}
