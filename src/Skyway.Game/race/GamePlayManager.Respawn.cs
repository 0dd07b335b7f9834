using System.Collections;
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Rendering;
using Skyway.Engine.UI;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>Raised when a respawn puts the car back on its checkpoint.</summary>
    public event Action? Respawned;

    /// <summary>The respawn button: back to the last checkpoint's marker, held still for a moment.</summary>
    public void respawnCar(SceneObject respawnButton)
    {
        if (checkpointTransform is not { } marker) return;
        BtnClickSound();
        var button = respawnButton.GetComponent<Button>();
        if (button is not null) button.Interactable = false;
        PlayerCar.Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);
        HoldCar(true);
        Respawned?.Invoke();
        _camera.Transform.Position = marker.Transform.Position - new Vector3(0f, 0f, 0.5f);
        StartSequence(makeInteractable(button));
    }

    /// <summary>Ends a respawn: the car is let go after 0.5 s, the button is usable again 1.5 s later.</summary>
    public IEnumerator makeInteractable(Button? btn)
    {
        yield return new WaitSeconds(0.5f);
        HoldCar(false);
        yield return new WaitSeconds(1.5f);
        if (btn is not null) btn.Interactable = true;
    }

    /// <summary>The short pulse of a checkpoint on the HUD.</summary>
    public void ShowCameraFlash()
    {
        cameraFlash.SetActive(true);
        cameraFlash.GetComponent<Animator>()?.Play("Flash");
        Invoke(nameof(hideCameraFlash), 0.2f);
    }

    public void hideCameraFlash() => cameraFlash.SetActive(false);
}
