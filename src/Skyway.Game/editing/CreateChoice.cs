using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Game.state;

namespace Skyway.Game.editing;

/// <summary>The play-type screen's fourth choice, CREATE: the player's own courses, in the editor scene.
/// It chooses no play type; the three play types stay as they are.</summary>
public sealed class CreateChoice : Behaviour
{
    /// <summary>The screen's click, played while "Sound" reads 0.</summary>
    public AudioSource? clickSound;

    public void Create()
    {
        if (new AudioSwitches(Store).SoundOn && clickSound is not null) clickSound.Play();
        Host.LoadScene(SceneNames.Editor);
    }
}
