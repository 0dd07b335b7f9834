/*
 * Builds the menu's main panel and its garage step. MainPanel lays out the player's card, coins,
 * buttons, notes and promotions, stores the changing widgets in _menu and sends most clicks to its
 * methods. StorePanel leaves the garage itself to GaragePanel and only connects its play and back
 * buttons to the menu. Both need _canvas and _menu in place, and MainPanel also reads _menu.links
 * for the share text and promotions.
 */
using System.Numerics;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.garage;
using Skyway.Game.menu;
using static Skyway.Engine.UI.Anchor;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.scenes;

public sealed partial class MainMenuSceneBuilder
{
    /// <summary>The garage's showroom stands well away from the menu's platform.</summary>
    private static readonly Vector3 ShowroomAt = new(400f, 0f, 0f);

    private void MainPanel()
    {
        // The menu and the profile hold the same panel, so either can switch it without the other
        // having a second copy to keep in step.
        var panel = _menu.mainmenupanel = _profile.MainMenuPanel = Panel(_canvas, "MainPanel");

        var profile = CardAt(panel, "ProfileCard", TopLeft, new Vector2(30, 24), new Vector2(430, 110));
        // The first avatar, like the first flag below, only fills the box until the player's own
        // is put in through _menu.
        _menu.Avatar = Box(profile, "Avatar", Left, new Vector2(14, 0), new Vector2(84, 84), White, Identities.Avatars[0]);
        _menu.NamePlayer = NameText(profile, "Name", TopLeft, new Vector2(112, 14), new Vector2(300, 40), 28, TextAnchor.MiddleLeft);
        _menu.Flag = Box(profile, "Flag", TopLeft, new Vector2(112, 60), new Vector2(54, 36), White, Identities.Flags[0]);
        Button(profile, "EditProfile", "EDIT", TopLeft, new Vector2(300, 58), new Vector2(110, 40), Blue, _menu.edit_profile, 20);

        var coins = CardAt(panel, "Coins", TopRight, new Vector2(-30, 24), new Vector2(260, 70));
        Box(coins, "CoinIcon", Left, new Vector2(14, 0), new Vector2(48, 48), White, ContentLibrary.Shared.Pictures.Coin);
        // The "0" is a starting text; the label is kept in _menu so the balance can be written
        // later.
        _menu.earning = Text(coins, "Earning", "0", Left, new Vector2(74, 0), new Vector2(170, 50), 34, Gold, bold: true, TextAnchor.MiddleLeft);

        Text(panel, "Logo", "SKYWAY", TopLeft, new Vector2(50, 170), new Vector2(520, 100), 88, Orange, bold: true, TextAnchor.MiddleLeft);
        Text(panel, "Tagline", "car stunts in the sky", TopLeft, new Vector2(56, 262), new Vector2(520, 40), 28, White, align: TextAnchor.MiddleLeft);
        Button(panel, "Play", "PLAY", TopLeft, new Vector2(50, 330), new Vector2(340, 100), Orange, _menu.Play, 44);
        Button(panel, "Garage", "GARAGE", TopLeft, new Vector2(50, 446), new Vector2(340, 70), Blue, _menu.loadscene, 30);
        // The lambda looks up the scene's host when clicked, not while the panel is being built.
        Button(panel, "Replays", "REPLAYS", TopLeft, new Vector2(50, 530), new Vector2(340, 56), CardLight, () => scene.Host.LoadScene(state.SceneNames.Replays), 26);

        var share = scene.CreateObject("Share").AddComponent<ShareAppLink>();
        // An empty subject or body in the links leaves the component's own default standing. Both
        // are settled before the row below takes share.shareText as a click action.
        share.subject = _menu.links.ShareSubject.Length > 0 ? _menu.links.ShareSubject : share.subject;
        share.body = _menu.links.ShareBody.Length > 0 ? _menu.links.ShareBody : share.body;
        (string Name, string Caption, Action Click)[] row =
        [
            ("Settings", "SETTINGS", _menu.SettingPanelShow),
            ("RateUs", "RATE US", _menu.rateUs),
            ("Privacy", "PRIVACY", _menu.privacy_policy),
            ("MoreGames", "MORE GAMES", _menu.moreApps),
            ("ShareButton", "SHARE", share.shareText),
            ("Exit", "EXIT", _menu.exit),
        ];
        // The row stands centred under the menu, as wide on the left as on the right.
        for (int i = 0; i < row.Length; i++)
            Button(panel, row[i].Name, row[i].Caption, Bottom, new Vector2((i - (row.Length - 1) / 2f) * 176, -30), new Vector2(164, 56),
                row[i].Name == "Exit" ? Red : CardLight, row[i].Click, 20);

        // The confirmation and the link note below share one spot, 110 units above the bottom
        // edge, so they would overlap if shown together.
        share.confirmation = Strip(panel, "ShareConfirmation", "Share text copied to the clipboard", Bottom, new Vector2(0, -110), new Vector2(520, 56), Success, 22);

        var note = _menu.linkNote = Strip(panel, "LinkNote", "", Bottom, new Vector2(0, -110), new Vector2(1100, 56), Info, 20);
        // Relies on Strip naming its label "Caption". If that name changed, FindChild would find
        // nothing and building the menu would fail here.
        _menu.linkNoteText = note.FindChild("Caption")!.GetComponent<Label>()!;

        var promos = Rect(panel, "Promotions", TopRight, new Vector2(-30, 120), new Vector2(260, 90));
        var list = _menu.links.Promotions;
        _menu.purmotion_btns = new Skyway.Engine.Core.SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            string name = i < list.Count ? list[i].Name : $"promo{i}";
            string title = i < list.Count ? list[i].Title : "More games";
            // All five buttons lie on the same spot, so only one should be active at a time; the
            // first one starts. The click passes the button's name, which is how the handler can
            // tell the promotions apart.
            var button = Button(promos, name, "", TopLeft, Vector2.Zero, new Vector2(260, 90), Promotion, _menu.adsbtnClicked, name).SceneObject;
            button.SetActive(i == 0);
            Text(button, "Kicker", "TRY OUR GAME", Top, new Vector2(0, 8), new Vector2(240, 26), 16, Soft, bold: true);
            Text(button, "Title", title, Top, new Vector2(0, 34), new Vector2(240, 44), 28, White, bold: true);
            _menu.purmotion_btns[i] = button;
        }
    }

    // The car step is the garage itself: its play button records the car and moves on to the
    // play types, its back button returns to the main panel.
    private void StorePanel()
    {
        var panel = _menu.store_panel = Panel(_canvas, "StorePanel", active: false);
        var garage = GaragePanel.Build(panel, showroomAt: ShowroomAt, music: _menu.musicAudioSource);
        // The menu adds its step to the button that the garage built, so the garage's own handling
        // of the click stays in place.
        garage.Play.OnClick.AddListener(_menu.after_car_select);
        garage.Back.OnClick.AddListener(_menu.store_back);
        Shortcut(panel, garage.Back);
    }
}
