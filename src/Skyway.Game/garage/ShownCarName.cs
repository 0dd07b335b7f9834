using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>Names the car on show and where it stands in the catalogue ("3 / 10").</summary>
public sealed class ShownCarName : Behaviour
{
    public VehicleSelection? garage;
    public Label? nameText;
    public Label? countText;
    public string[] names = [];

    // Built once, so the count label rebuilds its text only when the car changes.
    private string _countFormat = "{0}";

    protected override void Start() => _countFormat = "{0} / " + names.Length;

    protected override void Update()
    {
        if (garage is null) return;
        int index = garage.ShownIndex;
        if (nameText is not null && (uint)index < (uint)names.Length) nameText.Text = names[index];
        countText?.SetFormatted(_countFormat, index + 1);
    }
}
