using Skyway.Engine.Core;
using Skyway.Engine.Physics;
using Skyway.Engine.UI;
using Skyway.Game.menu;
using Skyway.Game.selection;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.race;

/// <summary>
/// The multiplayer opponent: a higher top speed in the last three levels, the drawn opponent's
/// avatar, flag and name on the race display, and its finish, which loses the race for the player
/// if it comes first.
/// </summary>
public sealed class MultiPlayerAICarsCode : Behaviour
{
    /// <summary>Tag of the opponent's own finish volume.</summary>
    public const string FinishTag = CourseTags.OpponentFinish;

    public Sprite[] Avatars = [];
    public Sprite[] Flags = [];
    public string[] namefromProfile = [];
    public Image ProfileAvatar = null!;
    public Image ProfileFlag = null!;
    public Label nameSetText = null!;

    /// <summary>Top speed of the opponent in multiplayer level L, or 0 where the car keeps its own.</summary>
    public static float TopSpeedFor(int level) => level switch
    {
        8 => 250f,
        9 => 280f,
        10 => 340f,
        _ => 0f,
    };

    protected override void Start()
    {
        float top = TopSpeedFor(LevelSelection.multilvlno);
        if (top > 0f) SetTopSpeed(top);
        int k = ProfileScript.saveMultiPlayerProfileValues;
        ProfileAvatar.Sprite = Avatars[k];
        ProfileFlag.Sprite = Flags[k];
        nameSetText.Text = namefromProfile[k];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.SceneObject;
        if (volume.Tag != FinishTag || GamePlayManager.isLevelComplete) return;
        Log.Write("when apponent finish triggered...");
        Clock.TimeScale = 0.1f;
        GamePlayManager.isLevelComplete = true;
        if (volume.ChildCount > 0) volume.GetChild(0).SetActive(true);
        Invoke(nameof(stageClearby_appo), 0.6f);
        GamePlayManager.instance?.GetComponent<RaceSounds>()?.RivalFinished();
    }

    public void stageClearby_appo() => GamePlayManager.instance!.LoseToRival();

    private void SetTopSpeed(float kmh)
    {
        if (GetComponent<AIDriver>() is { } driver) driver.topSpeed = kmh;
    }
}
