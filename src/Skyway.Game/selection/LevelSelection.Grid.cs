using Skyway.Game.menu;
using Skyway.Game.state;

namespace Skyway.Game.selection;

public sealed partial class LevelSelection
{
    /// <summary>Refreshes the open grid: the level panel of career mode <see cref="modeValue"/>, or
    /// the multiplayer panel once multiplayer is open. At most one grid per call.</summary>
    public void lockingUnlockingLevels()
    {
        switch (new Selection(Store).PlayType)
        {
            case PlayType.Career:
                if (modeValue is >= 1 and <= 5 && _careerGrids[modeValue - 1].Panel.ActiveInHierarchy)
                    _careerGrids[modeValue - 1].Refresh(Store);
                break;
            case PlayType.Multiplayer:
                if (new Progress(Store).IsMultiplayerOpen && MultiplayerLevels.ActiveInHierarchy) _multiGrid.Refresh(Store);
                break;
        }
    }

    /// <summary>A level button: stores the level and starts the loading screen, or for multiplayer
    /// fills the versus panel, which draws the opponent and then loads.</summary>
    public void levelSelected(int levelNumber)
    {
        BtnClickSound();
        int playType = new Selection(Store).PlayType;
        if (playType == PlayType.Career)
        {
            int mode = FirstOpenCareerPanel();
            if (mode > 0) LevelSelection.SetLevelOf(mode, levelNumber);
            LoadingPanel.SetActive(true);
        }
        else if (playType == PlayType.Multiplayer && MultiplayerLevels.ActiveInHierarchy)
        {
            multiaicar_no = Host.Random.Range(0, 2);
            multilvlno = levelNumber;
            var menu = MainMenu.instance!;
            var profile = ProfileScript.instance!;
            profile.PlayerAvatarOnMP.Sprite = menu.Avatar.Sprite;
            profile.FlagOnMP.Sprite = menu.Flag.Sprite;
            profile.PlayerNameOnMP.Text = new Profile(Store).Name;
            MultiplayerLevels.SetActive(false);
            loadingMultiPlayer.SetActive(true);
        }
    }

    public void levelbackButton()
    {
        int mode = FirstOpenCareerPanel();
        if (mode == 0) return;
        BtnClickSound();
        _careerGrids[mode - 1].Panel.SetActive(false);
        modeselecitonpanel.SetActive(true);
    }

    public void multi_mode_back()
    {
        MultiplayerLevels.SetActive(false);
        modes_main.SetActive(true);
    }

    public void moveToGamePlay()
    {
        BtnClickSound();
        LoadingPanel.SetActive(true);
    }

    /// <summary>A tap on a locked item: the click sound only.</summary>
    public void Locked() => BtnClickSound();

    public void BtnClickSound()
    {
        if (new AudioSwitches(Store).SoundOn) soundAudioSource.Play();
    }

    // The lowest-numbered career level panel showing, 1 … 5, or 0 for none.
    private int FirstOpenCareerPanel()
    {
        for (int i = 0; i < _careerGrids.Length; i++)
            if (_careerGrids[i].Panel.ActiveInHierarchy) return i + 1;
        return 0;
    }
}
