namespace Skyway.Engine.Input;

// Placeholder until the input model lands.
public sealed class InputState
{
    public void BeginFrame(float unscaledDt) { }
}
