using Skyway.Engine.Rendering;
using Skyway.Engine.UI;
using Skyway.Game.content.drawing;
using Skyway.Game.content.pictures;

namespace Skyway.Game.content;

/// <summary>The UI pictures as sprites: profile avatars and flags, the countdown, icons and panel
/// backgrounds and the cars' pictures, each drawn on first use and shared.</summary>
public sealed class PictureCatalogue : Catalogue<Sprite>
{
    // Lists over the made sprites; two threads making one at once make equal lists.
    private IReadOnlyList<Sprite>? _avatars, _flags, _countdown;
    private readonly int _carCount;

    public PictureCatalogue(CarCatalogue cars)
    {
        _carCount = cars.PlayerCount;
        for (int i = 0; i < _carCount; i++)
        {
            int index = i;
            Add("Car" + index, () => CarPortraitPainter.Draw(cars.Player(index), "Car" + index));
        }
        for (int i = 0; i < AvatarLooks.All.Length; i++)
        {
            var look = AvatarLooks.All[i];
            string name = "Avatar" + i;
            Add(name, () => AvatarPainter.Draw(look, name));
        }
        for (int i = 0; i < FlagDesigns.All.Length; i++)
        {
            int index = i;
            Add("Flag" + i, () => FlagPainter.Draw(index, "Flag" + index));
        }
        foreach (string step in CountdownPainter.Steps) Add("Countdown" + step, () => CountdownPainter.Draw(step));
        foreach (var (icon, _) in IconPainter.All) Add("Icon" + icon, () => IconPainter.Draw(icon));
        foreach (var medal in MedalPainter.All) Add("Medal" + medal.Name, () => MedalPainter.Draw(medal.Name));
        Add(nameof(Panel), PanelPainter.Panel);
        Add(nameof(Button), () => PanelPainter.Button(nameof(Button), Rgb.Hex(0xFF8F1F)));
        Add(nameof(ButtonBlue), () => PanelPainter.Button(nameof(ButtonBlue), Rgb.Hex(0x2E8BFF)));
    }

    public int AvatarCount => AvatarLooks.All.Length;
    public int FlagCount => FlagDesigns.All.Length;

    /// <summary>Profile picture <paramref name="index"/> ("Avatar" of the store), 160 × 160.</summary>
    public Sprite Avatar(int index) => Avatars[index];

    /// <summary>Flag <paramref name="index"/> ("Flag" of the store), 192 × 128.</summary>
    public Sprite Flag(int index) => Flags[index];

    /// <summary>The profile's avatar list, in button order (the same list object every time).</summary>
    public IReadOnlyList<Sprite> Avatars => _avatars ??= Series("Avatar", AvatarCount);

    /// <summary>The profile's flag list, in button order (the same list object every time).</summary>
    public IReadOnlyList<Sprite> Flags => _flags ??= Series("Flag", FlagCount);

    /// <summary>Player car <paramref name="index"/> as the garage shows it, from the front left on a
    /// clear background, 256 × 144.</summary>
    public Sprite Car(int index) => this["Car" + index];

    /// <summary>The start countdown's images in the order shown: "3", "2", "1", "GO"; 384 × 256 each.</summary>
    public IReadOnlyList<Sprite> Countdown =>
        _countdown ??= Array.AsReadOnly(CountdownPainter.Steps.Select(step => this["Countdown" + step]).ToArray());

    /// <summary>An icon by name (see <see cref="IconNames"/>), 128 × 128.</summary>
    public Sprite Icon(string name) => this["Icon" + name];

    public static IReadOnlyList<string> IconNames => [.. IconPainter.All.Select(i => i.Name)];

    public Sprite Coin => this["IconCoin"];
    public Sprite Lock => this["IconLock"];
    public Sprite Star => this["IconStar"];
    public Sprite Sound => this["IconSound"];
    public Sprite Music => this["IconMusic"];
    public Sprite Pause => this["IconPause"];
    public Sprite Respawn => this["IconRespawn"];
    public Sprite Tick => this["IconTick"];

    /// <summary>A medal by name ("Bronze", "Silver", "Gold", "Author"), 128 × 128.</summary>
    public Sprite Medal(string name) => this["Medal" + name];

    public static IReadOnlyList<string> MedalNames => [.. MedalPainter.All.Select(m => m.Name)];

    /// <summary>A rounded dark-blue panel, 480 × 320.</summary>
    public Sprite Panel => this[nameof(Panel)];

    /// <summary>An orange pill button, 240 × 88.</summary>
    public Sprite Button => this[nameof(Button)];

    /// <summary>A blue pill button for second choices (back, cancel), 240 × 88.</summary>
    public Sprite ButtonBlue => this[nameof(ButtonBlue)];

    private void Add(string name, Func<Texture> draw) => Add(name, () => new Sprite(name, draw()));

    private IReadOnlyList<Sprite> Series(string prefix, int count) =>
        Array.AsReadOnly(Enumerable.Range(0, count).Select(i => this[prefix + i]).ToArray());
}
