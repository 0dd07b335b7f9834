namespace Skyway.Engine.Input;

/// <summary>Mouse buttons; the value is the index that <c>GetMouseButton(int)</c> takes.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
