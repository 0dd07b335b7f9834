using Skyway.Engine.Audio;
using Skyway.Engine.Platform;
using Skyway.Game.state;

namespace Skyway.Game.garage;

public sealed partial class VehicleSelection
{
    protected override void OnEnable()
    {
        showrewardedvideobool = false;
        instance = this;
        Host.Services.Audio.Volume = 1f;
        totalEarningTxt?.SetNumber(new Progress(Store).Coins);
        // Car 0 is everyone's: owning it is written, not assumed, so the race and the lock display agree.
        new Progress(Store).GiveCar(0);
        ApplySwitch(soundAudioSource, PrefKeys.Sound);
        ApplySwitch(musicAudioSource, PrefKeys.Music);
        statsHolderDataAssigning();
    }

    protected override void Start()
    {
        Clock.TimeScale = 1f;
        Host.Services.Screen.SleepTimeout = ScreenSettings.NeverSleep;
    }

    protected override void Update()
    {
        totalEarningTxt?.SetNumber(new Progress(Store).Coins);
        setLeftRightButtons(activeObjectIdx, 0, vehicleList.Length - 1);
        setLocks();
        LockFree();
    }

    /// <summary>0 turns the source's object on, 1 off; any other stored value leaves it as the scene has it.</summary>
    private void ApplySwitch(AudioSource? source, string key)
    {
        if (source is null) return;
        switch (Store.GetInt(key))
        {
            case 0: source.SwitchWithGroup(true); break;
            case 1: source.SwitchWithGroup(false); break;
        }
    }
}
