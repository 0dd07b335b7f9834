using Skyway.Engine.Core;

namespace Skyway.Game.menu;

/// <summary>The versus panel's trigger for the opponent draw of the live profile screen.</summary>
public sealed class ShowAIRandom : Behaviour
{
    public void showRandomAIPlayer() => ProfileScript.instance!.showRandomAINameAndAvatar();
}
