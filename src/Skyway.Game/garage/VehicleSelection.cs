using Skyway.Engine.Audio;
using Skyway.Engine.Core;
using Skyway.Engine.UI;

namespace Skyway.Game.garage;

/// <summary>
/// The garage: browses the car catalogue one car at a time with its price and stat bars, buys a
/// locked car with coins, offers a rewarded video for coins, and records the car to race with.
/// </summary>
/// <remarks>
/// Its set-up runs on every enabling, so it serves both as a panel of the menu scene that is shown
/// and hidden and as a scene of its own. It keeps no copy of the balance or of the owned cars: the
/// per-frame refresh re-reads the preferences store, so a purchase or a video reward shows within
/// one frame. The car on show starts at 0 with each scene load and survives re-enabling.
/// </remarks>
public sealed partial class VehicleSelection : Behaviour
{
    /// <summary>Button clicks; its object is active only while sound is on.</summary>
    public AudioSource? soundAudioSource;

    /// <summary>Garage music; its object is active only while music is on.</summary>
    public AudioSource? musicAudioSource;

    /// <summary>Shown only for an owned car.</summary>
    public SceneObject? playButton;

    /// <summary>The offer of a rewarded video for coins.</summary>
    public SceneObject? watchVideoPanel;

    public Label? totalEarningTxt;
    public Label? priceText;
    public Button? rightButton;
    public Button? leftButton;

    /// <summary>The popup telling the player the coins do not suffice.</summary>
    public SceneObject? insuficientCash;

    /// <summary>Shown only for a locked car.</summary>
    public SceneObject? buybutton;

    /// <summary>The padlock over a locked car.</summary>
    public SceneObject? lockSprite;

    public Image? speed;
    public Image? acceleration;
    public Image? handling;
    public Image? grip;

    /// <summary>One car model per catalogue entry; the index is the car index.</summary>
    public Transform[] vehicleList = [];

    /// <summary>Price in coins per car index.</summary>
    public int[] prices = [];

    /// <summary>Stat bars per car index.</summary>
    public VehicleInfo[] vehicleInfo_List = [];

    /// <summary>The promotion buttons' links, a setting of the scene.</summary>
    public PromotionLink[] promotionLinks = [];

    private int activeObjectIdx;

    /// <summary>The index of the car on show.</summary>
    public int ShownIndex => activeObjectIdx;
}
