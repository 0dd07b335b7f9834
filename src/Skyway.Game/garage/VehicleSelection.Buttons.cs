using Skyway.Game.services;
using Skyway.Game.state;

namespace Skyway.Game.garage;

public sealed partial class VehicleSelection
{
    /// <summary>How long a failed purchase shows the popup, seconds of game time.</summary>
    public const float InsufficientCashSeconds = 2f;

    public void LeftFun() => Browse(-1);

    public void RightFun() => Browse(1);

    /// <summary>Buys the shown car if the coins suffice; otherwise shows the popup for two seconds.</summary>
    public void Buy()
    {
        int index = activeObjectIdx;
        Log.Write("Buy vehicle " + index);
        bool bought = index >= 1 && index < Progress.OwnableCars && index < prices.Length
            && new Progress(Store).TryBuyCar(index, prices[index]);
        if (!bought)
        {
            insuficientCash?.SetActive(true);
            Invoke(nameof(inSufficientCashCancel), InsufficientCashSeconds);
        }
        BtnClickSound();
    }

    /// <summary>Records the shown car as the one the race spawns; moving on is the scene's wiring.</summary>
    public void Play()
    {
        new Selection(Store).ChooseCar(activeObjectIdx);
        BtnClickSound();
    }

    public void showNextScene() => Host.LoadScene(SceneNames.LevelSelection);

    public void Back()
    {
        BtnClickSound();
        Host.LoadScene(SceneNames.MainMenu);
    }

    public void backPressed()
    {
        BtnClickSound();
        Host.LoadScene(SceneNames.MainMenuSpaced);
    }

    public void showWatchVideoPanel()
    {
        BtnClickSound();
        watchVideoPanel?.SetActive(true);
    }

    public void closeWatchVideoPanel()
    {
        BtnClickSound();
        watchVideoPanel?.SetActive(false);
    }

    /// <summary>Flags the coin reward, then asks the service object for the video; its reward dispatch
    /// pays when the video is watched to the end. A scene opened without the service (straight from
    /// the command line) only raises the flag.</summary>
    public void watchRewardVideo()
    {
        showrewardedvideobool = true;
        AllAdsSettings.Instance?.ShowPlacementRewardedVideo();
    }

    /// <summary>Opens the configured store link of the promotion button named <paramref name="buttonName"/>.</summary>
    public void adsbtnClicked(string buttonName)
    {
        foreach (var link in promotionLinks)
            if (string.Equals(link.Button, buttonName, StringComparison.Ordinal)) Host.Services.UrlOpener.Open(link.Url);
    }

    public void inSufficientCashCancel() => insuficientCash?.SetActive(false);

    /// <summary>True when the balance covers <paramref name="amount"/>; otherwise shows the popup (and leaves it up).</summary>
    public bool IsEnoughCash(int amount)
    {
        if (new Progress(Store).Coins >= amount) return true;
        insuficientCash?.SetActive(true);
        return false;
    }

    /// <summary>Plays the click only when "Sound" reads exactly 0.</summary>
    public void BtnClickSound()
    {
        if (new AudioSwitches(Store).SoundOn) soundAudioSource?.Play();
    }

    /// <summary>The arrows hide at each end of the catalogue, so a step never leaves it.</summary>
    private void Browse(int step)
    {
        BtnClickSound();
        activeObjectIdx += step;
        for (int i = 0; i < vehicleList.Length; i++) vehicleList[i].SceneObject.SetActive(false);
        vehicleList[activeObjectIdx].SceneObject.SetActive(true);
        priceText?.SetNumber(prices[activeObjectIdx]);
        statsHolderDataAssigning();
    }
}
