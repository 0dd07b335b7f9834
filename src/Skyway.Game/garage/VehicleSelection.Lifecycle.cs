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
        var switches = new AudioSwitches(Store);
        ApplySwitch(soundAudioSource, switches.Sound);
        ApplySwitch(musicAudioSource, switches.Music);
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

    /// <summary>On or off turns the source's object on or off; a stored value that is neither leaves it as the scene has it.</summary>
    private static void ApplySwitch(AudioSource? source, bool? on)
    {
        if (source is not null && on is { } value) source.SwitchWithGroup(value);
    }
}
