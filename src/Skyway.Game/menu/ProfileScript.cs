using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.state;

namespace Skyway.Game.menu;

/// <summary>
/// The profile editor of the menu scene: the player's name, avatar and flag, forced open on the
/// first run. It owns the avatar and flag pictures every screen draws a profile with, and draws the
/// multiplayer opponent's identity (one index into the avatar, flag and name lists).
/// </summary>
/// <remarks>A profile counts as complete only when, during this visit of the scene, a non-empty name
/// was typed and an avatar and a flag were pressed; confirming without all three names the player
/// "Player001".</remarks>
public sealed partial class ProfileScript : Behaviour
{
    public const int NameLimit = 25;
    public const string DefaultName = "Player001";
    public const float LoadingDelay = 3f;

    public SceneObject ProfilePanel = null!;
    public SceneObject MainMenuPanel = null!;
    public SceneObject crossbtn = null!;
    public Sprite[] Avatars = [];
    public Sprite[] Flags = [];
    public Image ProfileAvatar = null!;
    public Image ProfileFlag = null!;
    public Image[] AvatarLight = [];
    public Image[] AvatarUnSelect = [];
    public Image[] FlagLight = [];
    public Image[] FlagUnSelect = [];
    public new Label Name = null!;
    public Label? Fail;
    public InputField field = null!;
    public Button? OkBtn;
    public bool nameSet;
    public bool avatarSet;
    public bool flagSet;
    public string[] namesAIRandom = [];
    public SceneObject randomAINameAvatar = null!;
    public Image AIRandomAvatar = null!;
    public Image PlayerAvatarOnMP = null!;
    public Image FlagOnMP = null!;
    public Image FlagOnAI = null!;
    public Label AIRandomName = null!;
    public Label PlayerNameOnMP = null!;
    public SceneObject scrollViewDis = null!;
    public SceneObject showMultiPlayerLoading = null!;
    public SceneObject loadingmulti_player = null!;

    protected override void Start()
    {
        saveMultiPlayerProfileValues = 0;
        instance = this;
        field.CharacterLimit = NameLimit;
        if (new Selection(Store).SeriesContinues)
        {
            MainMenuPanel.SetActive(false);
            loadingmulti_player.SetActive(true);
            return;
        }
        bool firstRun = !new Profile(Store).IsSetUp;
        ProfilePanel.SetActive(firstRun);
        crossbtn.SetActive(!firstRun);
        MainMenuPanel.SetActive(!firstRun);
        if (firstRun) ShowStoredChoice();
    }

    protected override void Update() => crossbtn.SetActive(new Profile(Store).IsSetUp);

    public void AvatarSelect(int NoOfAvatar)
    {
        Highlight(AvatarLight, AvatarUnSelect, NoOfAvatar);
        var profile = new Profile(Store);
        profile.ChooseAvatar(NoOfAvatar);
        ProfileAvatar.Sprite = Picture(Avatars, profile.Avatar);
        avatarSet = true;
    }

    public void FlagSelect(int NoOfFlags)
    {
        Highlight(FlagLight, FlagUnSelect, NoOfFlags);
        var profile = new Profile(Store);
        profile.ChooseFlag(NoOfFlags);
        ProfileFlag.Sprite = Picture(Flags, profile.Flag);
        flagSet = true;
    }

    /// <summary>Marks the stored avatar and flag in the editor and its preview, as the editor opens.
    /// Only a press of a button counts as choosing one in this visit.</summary>
    public void ShowStoredChoice()
    {
        var profile = new Profile(Store);
        int avatar = profile.Avatar, flag = profile.Flag;
        Highlight(AvatarLight, AvatarUnSelect, avatar);
        Highlight(FlagLight, FlagUnSelect, flag);
        ProfileAvatar.Sprite = Picture(Avatars, avatar);
        ProfileFlag.Sprite = Picture(Flags, flag);
    }

    public void SaveName(string value)
    {
        nameSet = !string.IsNullOrEmpty(value);
        var profile = new Profile(Store);
        profile.Rename(value);
        Name.Text = profile.Name;
    }

    public void Ok()
    {
        ProfilePanel.SetActive(false);
        MainMenuPanel.SetActive(true);
        new Profile(Store).Confirm(nameSet && avatarSet && flagSet ? null : DefaultName);
    }

    /// <summary>Draws the opponent: one index for its avatar, flag and name, shown on the versus
    /// panel and handed to the race; the multiplayer loading screen follows 3 s later.</summary>
    public void showRandomAINameAndAvatar()
    {
        int drawn = Host.Random.Range(0, Avatars.Length);
        saveMultiPlayerProfileValues = drawn;
        randomAINameAvatar.SetActive(true);
        FlagOnAI.Sprite = Picture(Flags, drawn);
        AIRandomAvatar.Sprite = Picture(Avatars, drawn);
        AIRandomName.Text = drawn < namesAIRandom.Length ? namesAIRandom[drawn] : "";
        scrollViewDis.SetActive(false);
        Invoke(nameof(loadGamePlay), LoadingDelay);
    }

    public void loadGamePlay() => showMultiPlayerLoading.SetActive(true);

    /// <summary>The picture at <paramref name="index"/>; the first one for an index outside the list
    /// (a hand-edited store), none for an empty list.</summary>
    public static Sprite? Picture(Sprite[] pictures, int index) =>
        pictures.Length == 0 ? null : pictures[(uint)index < (uint)pictures.Length ? index : 0];

    private static void Highlight(Image[] lights, Image[] dimmers, int chosen)
    {
        for (int i = 0; i < lights.Length; i++)
        {
            lights[i].SceneObject.SetActive(false);
            if (i < dimmers.Length) dimmers[i].SceneObject.SetActive(true);
        }
        if ((uint)chosen < (uint)lights.Length) lights[chosen].SceneObject.SetActive(true);
        if ((uint)chosen < (uint)dimmers.Length) dimmers[chosen].SceneObject.SetActive(false);
    }
}
