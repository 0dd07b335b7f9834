using Skyway.Engine.Core;
using Skyway.Game.selection;
using Skyway.Game.state;

namespace Skyway.Game.race;

public sealed partial class GamePlayManager
{
    /// <summary>On to the next level (career), or back to the menu for the next multiplayer race.</summary>
    public void Next()
    {
        Host.Services.Audio.Volume = 1f;
        BtnClickSound();
        Clock.TimeScale = 1f;
        var selection = new Selection(Store);
        if (PlayerCourseSlot.Of(Host) is { Course: not null } slot)
        {
            // Once more on the player's course, or back to the editor it came from.
            Decide(RaceEnd.Left);
            Host.LoadScene(slot.ReturnScene ?? SceneNames.FinalScene);
            return;
        }
        switch (selection.PlayType)
        {
            case PlayType.Career:
                int mode = LevelSelection.modeValue;
                if (!Career.IsMode(mode)) return;
                int level = LevelSelection.LevelOf(mode);
                Decide(RaceEnd.Left);
                if (level <= 9)
                {
                    LevelSelection.SetLevelOf(mode, level + 1);
                    Host.LoadScene(SceneNames.FinalScene);
                }
                else
                {
                    selection.EndSeries();
                    Host.LoadScene(SceneNames.MainMenuScene);
                }
                break;
            case PlayType.Multiplayer:
                Decide(RaceEnd.Left);
                if (LevelSelection.multilvlno <= 9)
                {
                    LevelSelection.multilvlno++;
                    selection.ContinueSeries(LevelSelection.multilvlno);
                }
                else
                {
                    selection.EndSeries();
                }
                Host.LoadScene(SceneNames.MainMenuScene);
                break;
        }
    }

    /// <summary>The same level again.</summary>
    public void Restart()
    {
        Decide(RaceEnd.Restarted);
        BtnClickSound();
        Host.Services.Audio.Volume = 1f;
        Clock.TimeScale = 1f;
        new Selection(Store).EndSeries();
        Host.LoadScene(SceneNames.FinalScene);
    }

    /// <summary>Back to the menu scene; its loading screen knows the race was left on purpose.</summary>
    public void mainMenu()
    {
        Decide(RaceEnd.Left);
        Host.Services.Audio.Volume = 1f;
        BtnClickSound();
        homeclickonLoading = true;
        Clock.TimeScale = 1f;
        new Selection(Store).EndSeries();
        var slot = PlayerCourseSlot.Of(Host);
        if (slot.ReturnScene is { } back)
        {
            Host.LoadScene(back);
            return;
        }
        slot.Clear();
        Host.LoadScene(SceneNames.MainMenuScene);
    }

    /// <summary>The pause panel: the race goes on at a tenth of its speed behind it, silent; the
    /// player's car waits where it stands, so a pause never loses it.</summary>
    public void Pause()
    {
        BtnClickSound();
        Paused = true;
        HoldForPause(true);
        levelPausePanel.SetActive(true);
        Clock.TimeScale = 0.1f;
        Host.Services.Audio.Volume = 0f;
    }

    public void Resume()
    {
        BtnClickSound();
        Paused = false;
        HoldForPause(false);
        levelPausePanel.SetActive(false);
        Clock.TimeScale = 1f;
        Host.Services.Audio.Volume = 1f;
    }

    /// <summary>Switches sound effects and the engine sound off or on, and stores the choice.</summary>
    public void Soundbtnclick()
    {
        bool on = Flip(soundtick);
        SetSound(on);
        new AudioSwitches(Store).SetSound(on);
    }

    /// <summary>Switches the music off or on, and stores the choice.</summary>
    public void Musicbtnclick()
    {
        bool on = Flip(musictick);
        SetMusic(on);
        new AudioSwitches(Store).SetMusic(on);
    }

    // The tick shows the setting: a shown tick switches it off; otherwise it goes on, with a click.
    private bool Flip(SceneObject tick)
    {
        bool on = !tick.ActiveSelf;
        if (on) BtnClickSound();
        return on;
    }

    /// <summary>Shows the career-unlocked popup for 5 s (the free-drive timer ran out).</summary>
    public void show_unlock_popup()
    {
        c_mode_unlock_pop.SetActive(true);
        timer.SetActive(false);
        Invoke(nameof(hide_popup), 5f);
    }

    public void hide_popup() => c_mode_unlock_pop.SetActive(false);

    private void SetSound(bool on)
    {
        soundtick.SetActive(on);
        soundAudioSource.SwitchWithGroup(on);
        SetEngineSound(on);
    }

    private void SetMusic(bool on)
    {
        musictick.SetActive(on);
        musicAudioSource.SwitchWithGroup(on);
    }
}
