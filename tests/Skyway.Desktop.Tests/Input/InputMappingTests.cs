/*
 * Checks how Raylib input becomes engine input: key codes through KeyMap, and raw stick and
 * trigger readings through GamepadAxes. The key tests combine sample rows with a sweep over the
 * whole pair table. The axis tests pass a dead zone along with the readings and compare the
 * resulting horizontal and vertical values.
 */
using Raylib_cs;
using Skyway.Desktop.Input;
using Skyway.Engine.Input;

namespace Skyway.Desktop.Tests.Input;

public sealed class InputMappingTests
{
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Left, Key.LeftArrow)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.KpEnter, Key.KeypadEnter)]
    [InlineData(KeyboardKey.Grave, Key.Backquote)]
    [InlineData(KeyboardKey.Kp5, Key.None)]
    public void Raylib_keys_become_engine_keys(KeyboardKey raylib, Key expected) =>
        Assert.Equal(expected, KeyMap.FromRaylib((int)raylib));

    [Fact]
    public void Every_engine_key_is_reached_by_exactly_one_raylib_key()
    {
        // No repeats, plus equality with the sorted enum less None, leaves each key with one
        // source. A new Key without a pair fails here.
        var reached = KeyMap.Pairs.ToArray().Select(p => p.Key).ToList();
        Assert.Equal(reached.Count, reached.Distinct().Count());
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), reached.Order());
        Assert.Equal(Key.None, KeyMap.FromRaylib(-1));
        Assert.Equal(Key.None, KeyMap.FromRaylib(100_000));
    }

    /// <summary>
    /// Triggers rest at −1 and reach 1 when pressed; a stick pushed up reads negative y. A right
    /// trigger at 0.15 is (0.15 + 1) / 2 = 0.575 of its travel, and past a dead zone of 0.15 that
    /// gives (0.575 − 0.15) / 0.85 = 0.5. Equal triggers cancel out, and NaN counts as centred.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, -1f, -1f, 0f, 0f)]
    [InlineData(1f, -1f, -1f, -1f, 1f, 1f)]
    [InlineData(-1f, 1f, -1f, -1f, -1f, -1f)]
    [InlineData(0f, 0f, -1f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, -1f, 0f, -1f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0.575f, 0f, -1f, 0.15f, 0.5f, 0.5f)]
    [InlineData(0f, -0.3f, -1f, 1f, 0f, 1f)]
    [InlineData(float.NaN, 0f, -1f, -1f, 0f, 0f)]
    public void Stick_and_triggers_drive_the_axes(float x, float y, float lt, float rt, float horizontal, float vertical)
    {
        var (h, v) = GamepadAxes.Read(x, y, lt, rt, InputState.DefaultDeadZone);
        Assert.Equal(horizontal, h, 3);
        Assert.Equal(vertical, v, 3);
    }

    [Fact]
    public void The_players_dead_zone_decides_where_a_stick_starts_to_count()
    {
        // A stick at 0.3: inside a 0.4 dead zone, past the default one; a full push is full either way.
        Assert.Equal(0f, GamepadAxes.Read(0.3f, -0.3f, -1f, -1f, 0.4f).Horizontal);
        // (0.3 − 0.15) / 0.85 = 0.176.
        Assert.Equal(0.176f, GamepadAxes.Read(0.3f, 0f, -1f, -1f, InputState.DefaultDeadZone).Horizontal, 3);
        Assert.Equal(1f, GamepadAxes.Read(1f, 0f, -1f, -1f, 0.4f).Horizontal);
        // (0.7 − 0.4) / (1 − 0.4) = 0.5: the travel outside the dead zone is stretched over 0 … 1.
        Assert.Equal(0.5f, GamepadAxes.Read(0.7f, 0f, -1f, -1f, 0.4f).Horizontal, 3);
    }
}
