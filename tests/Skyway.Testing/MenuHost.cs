using Skyway.Engine.Core;
using Skyway.Engine.Platform;
using Skyway.Engine.Services.Fakes;
using Skyway.Engine.UI;
using Skyway.Game;
using Skyway.Game.menu;
using Skyway.Game.selection;

namespace Skyway.Testing;

/// <summary>A fresh game process, headless, with the game's scenes and fake outside services.</summary>
public sealed class MenuHost : IDisposable
{
    public MenuHost(int memoryMB = 4096)
    {
        Host = TestGame.Start(seed: 11);
        Host.Services.PlacementAds = Placement;
        Host.Services.PrimaryAds = Primary;
        Host.Services.UrlOpener = Links;
        Host.Services.Share = Shares;
        Host.Services.Device.MemoryOverrideMB = memoryMB;
    }

    public HeadlessHost Host { get; }
    public FakePlacementAdNetwork Placement { get; } = new();
    public FakePrimaryAdNetwork Primary { get; } = new();
    public RecordingUrlOpener Links { get; } = new();
    public RecordingShare Shares { get; } = new();

    public Engine.Storage.PreferencesStore Store => Host.Store;
    public Scene Scene => Host.ActiveScene!;

    public MainMenu Menu => Component<MainMenu>();
    public ProfileScript Profile => Component<ProfileScript>();
    public LevelSelection Selection => Component<LevelSelection>();

    /// <summary>Loads "MAIN MENU" now and runs its first frame.</summary>
    public MenuHost InMenu()
    {
        GameSetup.Open(Host, new StartOptions { Scene = "MAIN MENU" });
        Host.Step();
        return this;
    }

    /// <summary>A player whose profile is set up, in the menu scene.</summary>
    public MenuHost ReturningPlayer()
    {
        // Written before the scene loads, so the menu's first frame already finds the profile set
        // up.
        Store.SetInt("ProfileSetUp", 1);
        return InMenu();
    }

    public void Click(string name) => Host.Click(name);

    /// <summary>Clicks, then runs the frame that follows.</summary>
    public void Tap(string name)
    {
        Host.Click(name);
        Host.Step();
    }

    /// <summary>A click whose press and release both fall between two frames (a touchpad's tap) at
    /// <paramref name="across"/> of the object's width from its left edge, then the frame that follows.</summary>
    public void QuickTap(string name, float across = 0.5f)
    {
        var rect = UIRect.RectOf(Object(name));
        Host.Input.SetMousePosition(new System.Numerics.Vector2(rect.X + rect.Width * across, rect.Y + rect.Height / 2f));
        Host.Input.SetMouseButtonDown(0);
        Host.Input.SetMouseButtonUp(0);
        Host.Step();
        Host.Step();
    }

    /// <summary>
    /// Throws on an unknown name, so a misspelt name can't pass for a hidden object in Shows.
    /// </summary>
    public SceneObject Object(string name) => Scene.FindAnywhere(name) ?? throw new InvalidOperationException($"no object '{name}' in {Scene.Name}");

    public bool Shows(string name) => Object(name).ActiveInHierarchy;

    public T Component<T>() where T : class
    {
        // Inactive objects are searched too, so panels that are still closed can be found.
        foreach (var root in Scene.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException($"no {typeof(T).Name} in {Scene.Name}");
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
