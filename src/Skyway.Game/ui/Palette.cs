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
}
