using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.garage;

public sealed partial class VehicleSelection
{
    /// <summary>Shows both arrows between the ends and hides the one that points past an end.</summary>
    public void setLeftRightButtons(int number, int min, int max)
    {
        if (number != min && number != max)
        {
            SetArrow(leftButton, true);
            SetArrow(rightButton, true);
        }
        if (number == min)
        {
            SetArrow(leftButton, false);
            SetArrow(rightButton, true);
        }
        if (number == max)
        {
            SetArrow(rightButton, false);
            SetArrow(leftButton, true);
        }
    }

    /// <summary>The locked look: buy button and padlock, no play button.</summary>
    public void setLocks()
    {
        if (IsOwned(activeObjectIdx)) return;
        playButton?.SetActive(false);
        buybutton?.SetActive(true);
        lockSprite?.SetActive(true);
    }

    /// <summary>The owned look: play button, no buy button or padlock.</summary>
    public void LockFree()
    {
        if (!IsOwned(activeObjectIdx)) return;
        playButton?.SetActive(true);
        buybutton?.SetActive(false);
        lockSprite?.SetActive(false);
    }

    /// <summary>Fills the four stat bars from the shown car's entry.</summary>
    public void statsHolderDataAssigning()
    {
        if ((uint)activeObjectIdx >= (uint)vehicleInfo_List.Length) return;
        var info = vehicleInfo_List[activeObjectIdx];
        if (speed is not null) speed.FillAmount = info.speed;
        if (handling is not null) handling.FillAmount = info.handling;
        if (acceleration is not null) acceleration.FillAmount = info.acceleration;
        if (grip is not null) grip.FillAmount = info.grip;
    }

    /// <summary>Only "Vehicle0" … "Vehicle9" reading exactly 1 own a car; a car at 10 or above stays locked.</summary>
    private bool IsOwned(int index) => new Progress(Store).OwnsCar(index);

    private static void SetArrow(Button? arrow, bool shown)
    {
        if (arrow is null) return;
        arrow.Interactable = shown;
        arrow.SceneObject.SetActive(shown);
    }
}
