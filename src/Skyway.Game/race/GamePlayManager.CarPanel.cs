namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>The car panel's buttons that pick a car, in the order of the six pick flags.</summary>
    public static readonly int[] CarPanelButtons = [3, 4, 6, 7, 11, 14];

    /// <summary>The cars the panel offers (entries of <see cref="_cars"/>): the six dearest of the
    /// garage, to try out for the rest of this race.</summary>
    public int[] carPanelCars = [4, 5, 6, 7, 8, 9];

    /// <summary>The car panel: 20 opens it (the race all but stops), 21 closes it, a car button drives that car.</summary>
    public void unlockCarGamePlay(int IndexC)
    {
        switch (IndexC)
        {
            case 20:
                Clock.TimeScale = 0.0001f;
                BtnClickSound();
                gameplayCarsPanel.SetActive(true);
                return;
            case 21:
                Clock.TimeScale = 1f;
                BtnClickSound();
                gameplayCarsPanel.SetActive(false);
                return;
        }
        int pick = Array.IndexOf(CarPanelButtons, IndexC);
        if (pick < 0) return;
        BtnClickSound();
        car1gpreward = pick == 0;
        car2gpreward = pick == 1;
        car3gpreward = pick == 2;
        car4gpreward = pick == 3;
        car5gpreward = pick == 4;
        car6gpreward = pick == 5;
        if (pick < carPanelCars.Length) SwapCar(carPanelCars[pick]);
        Clock.TimeScale = 1f;
        gameplayCarsPanel.SetActive(false);
    }

    /// <summary>Puts the player in car <paramref name="index"/> where the present car is, moving as it
    /// moved; the stored choice of car is left alone. Nothing happens once the race has ended.</summary>
    private void SwapCar(int index)
    {
        if (index == carIndex || index < 0 || index >= _cars.Length) return;
        var old = PlayerCar;
        if (!old.ActiveInHierarchy || isLevelComplete || isLevelFailed) return;
        var next = _cars[index];
        next.Transform.SetPositionAndRotation(old.Transform.Position, old.Transform.Rotation);
        old.SetActive(false);
        next.SetActive(true);
        carIndex = index;
        TakeOverMotion(old, next);
        checkSettings();
    }
}
