/*
 * Switches the menu scene between panels by hiding one and showing another; the way to a race runs
 * from the main panel through the store to the play types. The panels' active flags are the only
 * record of where the player is, and Update reads them before letting the back key open the exit
 * dialog.
 */
using Skyway.Game.state;

namespace Skyway.Game.menu;

public sealed partial class MainMenu
{
    public void Play()
    {
        BtnClickSound();
        mainmenupanel.SetActive(false);
        store_panel.SetActive(true);
    }

    public void store_back()
    {
        BtnClickSound();
        store_panel.SetActive(false);
        mainmenupanel.SetActive(true);
    }

    public void after_car_select()
    {
        store_panel.SetActive(false);
        modes_main.SetActive(true);
    }

    public void modes_back()
    {
        BtnClickSound();
        modes_main.SetActive(false);
        store_panel.SetActive(true);
    }

    public void career_mode_back()
    {
        career_modes.SetActive(false);
        modes_main.SetActive(true);
    }

    public void loadscene() => Host.LoadScene(SceneNames.Garage);

    public void edit_profile()
    {
        // Marks the stored avatar and flag before the editor appears; without a profile screen
        // this step is skipped.
        ProfileScript.instance?.ShowStoredChoice();
        ProfilePanel.SetActive(true);
        mainmenupanel.SetActive(false);
    }

    /// <summary>
    /// Undoes nothing: avatar, flag and name were stored as they were chosen.
    /// </summary>
    public void exit_profile()
    {
        mainmenupanel.SetActive(true);
        ProfilePanel.SetActive(false);
    }

    public void SettingPanelShow()
    {
        BtnClickSound();
        mainmenupanel.SetActive(false);
        settingsPanel.SetActive(true);
    }

    public void closeSettingPanel()
    {
        mainmenupanel.SetActive(true);
        settingsPanel.SetActive(false);
        BtnClickSound();
    }

    /// <summary>
    /// Also called from Update on the back key, only while the main panel shows.
    /// </summary>
    public void exit()
    {
        BtnClickSound();
        mainmenupanel.SetActive(false);
        exitPanel.SetActive(true);
    }

    public void Yes()
    {
        BtnClickSound();
        Host.Services.RequestQuit();
    }

    public void No()
    {
        BtnClickSound();
        mainmenupanel.SetActive(true);
        exitPanel.SetActive(false);
    }

    public void showWatchVideoPanel() => mainmenupanel.SetActive(false);
}
