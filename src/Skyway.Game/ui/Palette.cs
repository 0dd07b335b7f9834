using System.Numerics;

namespace Skyway.Game.ui;

/// <summary>The colours of every screen: the menus, the garage, the race HUD, the sponsor clip and the lab.</summary>
public static class Palette
{
    public static readonly Vector4 White = Vector4.One;
    /// <summary>Secondary text.</summary>
    public static readonly Vector4 Soft = new(0.8f, 0.86f, 0.95f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Vector4 Orange = new(1f, 0.55f, 0.1f, 1f);
    public static readonly Vector4 Green = new(0.2f, 0.72f, 0.32f, 1f);
    public static readonly Vector4 Blue = new(0.17f, 0.5f, 0.95f, 1f);
    public static readonly Vector4 Red = new(0.86f, 0.24f, 0.22f, 1f);
    /// <summary>Two players on one screen: their button and their set-up.</summary>
    public static readonly Vector4 Violet = new(0.55f, 0.33f, 0.85f, 1f);
    /// <summary>The menus' quiet buttons.</summary>
    public static readonly Vector4 Grey = new(0.4f, 0.44f, 0.52f, 1f);
    /// <summary>Quiet buttons over the game: the race's driving and sound buttons, the garage's back and close.</summary>
    public static readonly Vector4 Slate = new(0.3f, 0.34f, 0.44f, 0.95f);

    /// <summary>The dark panels behind readouts and dialogs.</summary>
    public static readonly Vector4 Ink = new(0.06f, 0.08f, 0.13f, 0.82f);
    /// <summary>A raised frame on a panel: wallet, arrows, dialogs.</summary>
    public static readonly Vector4 Frame = new(0.16f, 0.2f, 0.3f, 0.9f);
    /// <summary>The empty part of a bar.</summary>
    public static readonly Vector4 BarTrack = new(0.1f, 0.12f, 0.18f, 1f);
    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Vector4 Veil = new(0f, 0f, 0f, 0.6f);
    /// <summary>A light backing behind text over the race.</summary>
    public static readonly Vector4 Haze = new(0f, 0f, 0f, 0.45f);

    public static readonly Vector4 Shade = new(0.03f, 0.06f, 0.13f, 0.72f);
    public static readonly Vector4 Dim = new(0.03f, 0.06f, 0.13f, 0.5f);
    public static readonly Vector4 Card = new(0.08f, 0.13f, 0.25f, 0.92f);
    public static readonly Vector4 CardLight = new(0.16f, 0.24f, 0.42f, 0.95f);
    public static readonly Vector4 LockShade = new(0.02f, 0.03f, 0.08f, 0.78f);
    /// <summary>A buy button the coins do not pay for, and the text and icon on it.</summary>
    public static readonly Vector4 Unaffordable = new(0.32f, 0.35f, 0.42f, 1f);
    public static readonly Vector4 Dimmed = new(0.72f, 0.75f, 0.8f, 0.7f);
    /// <summary>A locked button's own tint under its lock: darker, and solid.</summary>
    public static readonly Vector4 LockedTint = new(0.5f, 0.5f, 0.55f, 1f);

    /// <summary>Behind a loading screen's bar.</summary>
    public static readonly Vector4 Loading = new(0.02f, 0.04f, 0.1f, 0.86f);
    /// <summary>Behind the multiplayer versus panel.</summary>
    public static readonly Vector4 Versus = new(0.02f, 0.04f, 0.1f, 0.8f);
    /// <summary>The sponsor clip's screen, almost black, and its card.</summary>
    public static readonly Vector4 Blackout = new(0.01f, 0.02f, 0.05f, 0.97f);
    public static readonly Vector4 SponsorCard = new(0.12f, 0.2f, 0.42f, 1f);
    /// <summary>Nothing at all: a panel that only holds its children.</summary>
    public static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>The empty part of a progress bar on a dark screen: the cleared levels, the sponsor clip.</summary>
    public static readonly Vector4 Track = new(1f, 1f, 1f, 0.15f);
    /// <summary>A slider's track and the loading bar's.</summary>
    public static readonly Vector4 SliderTrack = new(1f, 1f, 1f, 0.18f);
    /// <summary>The lab's bar tracks.</summary>
    public static readonly Vector4 FaintTrack = new(1f, 1f, 1f, 0.12f);
    /// <summary>A picture to choose, behind it, and the veil over one not chosen.</summary>
    public static readonly Vector4 Tile = new(1f, 1f, 1f, 0.1f);
    public static readonly Vector4 Dimmer = new(0f, 0f, 0f, 0.55f);
    /// <summary>A cell of the lab's picture sheet.</summary>
    public static readonly Vector4 FaintTile = new(1f, 1f, 1f, 0.06f);

    /// <summary>A light field to type in, its text and its placeholder.</summary>
    public static readonly Vector4 LightField = new(1f, 1f, 1f, 0.95f);
    public static readonly Vector4 FieldText = new(0.1f, 0.1f, 0.15f, 1f);
    public static readonly Vector4 FieldPlaceholder = new(0.4f, 0.4f, 0.45f, 1f);
    /// <summary>The lab's dark field and its placeholder.</summary>
    public static readonly Vector4 DarkField = new(0.16f, 0.19f, 0.27f, 1f);
    public static readonly Vector4 DarkFieldPlaceholder = new(0.6f, 0.64f, 0.72f, 1f);
    /// <summary>The lab's notes and key hints, and its page arrows.</summary>
    public static readonly Vector4 Hint = new(0.75f, 0.8f, 0.9f, 1f);
    public static readonly Vector4 Pager = new(0.22f, 0.3f, 0.45f, 1f);

    /// <summary>Strips that tell the player something: done (the share), for your information (a
    /// link), a promotion, refused (a lock), opened (the career).</summary>
    public static readonly Vector4 Success = new(0.1f, 0.55f, 0.25f, 0.95f);
    public static readonly Vector4 Info = new(0.1f, 0.3f, 0.6f, 0.95f);
    public static readonly Vector4 Promotion = new(0.45f, 0.2f, 0.7f, 0.95f);
    public static readonly Vector4 Warning = new(0.7f, 0.15f, 0.15f, 0.95f);
    public static readonly Vector4 Unlocked = new(0.1f, 0.45f, 0.2f, 0.95f);

    /// <summary>The career modes' cards, 1 night … 5 desert.</summary>
    public static readonly Vector4 NightMode = new(0.16f, 0.18f, 0.45f, 0.96f);
    public static readonly Vector4 CityMode = new(0.55f, 0.3f, 0.62f, 0.96f);
    public static readonly Vector4 SnowyMode = new(0.35f, 0.62f, 0.8f, 0.96f);
    public static readonly Vector4 RainyMode = new(0.3f, 0.4f, 0.48f, 0.96f);
    public static readonly Vector4 DesertMode = new(0.85f, 0.55f, 0.2f, 0.96f);

    /// <summary>The medals beside <see cref="Gold"/>.</summary>
    public static readonly Vector4 AuthorMedal = new(0.35f, 0.9f, 0.8f, 1f);
    public static readonly Vector4 SilverMedal = new(0.78f, 0.81f, 0.87f, 1f);
    public static readonly Vector4 BronzeMedal = new(0.82f, 0.52f, 0.28f, 1f);

    /// <summary>A split ahead of the best run, and behind it.</summary>
    public static readonly Vector4 Ahead = new(0.35f, 0.9f, 0.4f, 1f);
    public static readonly Vector4 Behind = new(0.95f, 0.3f, 0.25f, 1f);
    /// <summary>The ghost car's marker on the progress strip.</summary>
    /// <summary>The second player's colour in a two-player race (the first's is <see cref="Gold"/>).</summary>
    public static readonly Vector4 SecondPlayer = new(0.4f, 0.75f, 1f, 1f);

    public static readonly Vector4 GhostMark = new(0.7f, 0.85f, 1f, 0.55f);
    /// <summary>The bright end of the car button's pulse, and the checkpoint's camera flash.</summary>
    public static readonly Vector4 Glow = new(1f, 0.72f, 0.3f, 1f);
    public static readonly Vector4 Flash = new(1f, 1f, 1f, 0.85f);
}
