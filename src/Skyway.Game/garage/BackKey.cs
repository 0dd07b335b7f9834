using Skyway.Engine.Core;
using Skyway.Engine.Input;

namespace Skyway.Game.garage;

/// <summary>The device's back key (Escape on the desktop) calls <see cref="pressed"/>.</summary>
public sealed class BackKey : Behaviour
{
    public Action? pressed;

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Escape)) pressed?.Invoke();
    }
}
