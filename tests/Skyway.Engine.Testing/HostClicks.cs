using Skyway.Engine.Core;

namespace Skyway.Engine.UI;

/// <summary>The player's clicks, for a host driven by a test.</summary>
public static class HostClicks
{
    /// <summary>Clicks the button of the object named <paramref name="objectName"/> in the active
    /// scene (an active one first), refusing one the player could not click, with the reason.</summary>
    public static void Click(this GameHost host, string objectName)
    {
        var scene = host.ActiveScene ?? throw new InvalidOperationException($"cannot click '{objectName}': no scene is loaded");
        UISystem.Of(scene).Click(objectName);
    }
}
