using System.Collections;
using System.Numerics;
using Skyway.Engine.Core;

namespace Skyway.Game.track;

/// <summary>
/// A multi-barrel gun beside the course: the barrels spin while it fires and the muzzle flash
/// blinks, 0.05 s on, <see cref="fireSpeed"/> off, each time at a new angle.
/// </summary>
/// <remarks>The flash cycle runs on game time, so it slows in slow motion. A cycle checks
/// <see cref="gunFiring"/> only when it begins; switching firing off and on within one cycle
/// therefore lets the running cycle finish and starts a second one beside it.</remarks>
public sealed class GatelingGun : Behaviour
{
    private static readonly WaitSeconds FlashShown = new(0.05f);

    public bool gunFiring;
    public bool startGunFiring;
    public SceneObject barrel = null!;
    public SceneObject flash = null!;
    /// <summary>Barrel spin, degrees per second.</summary>
    public float spinSpeed;
    /// <summary>Pause between flashes, seconds.</summary>
    public float fireSpeed;

    protected override void Awake() => StartSequence(Flash());

    protected override void Update()
    {
        if (!gunFiring)
        {
            startGunFiring = true;
            return;
        }
        barrel.Transform.Rotate(Vector3.UnitZ, spinSpeed * Clock.DeltaTime);
        if (startGunFiring)
        {
            StartSequence(Flash());
            startGunFiring = false;
        }
    }

    private WaitSeconds? _pause;

    /// <summary>Each pass of the loop is one flash cycle; going round again stands for starting the
    /// next cycle, so a gun that keeps firing allocates nothing.</summary>
    private IEnumerator Flash()
    {
        while (gunFiring)
        {
            flash.Transform.Rotate(Vector3.UnitZ, -200f);
            flash.SetActive(true);
            yield return FlashShown;
            flash.SetActive(false);
            if (_pause is null || _pause.Seconds != fireSpeed) _pause = new WaitSeconds(fireSpeed);
            yield return _pause;
        }
    }
}
