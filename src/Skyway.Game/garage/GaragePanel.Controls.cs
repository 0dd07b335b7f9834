/*
 * Builds the garage's on-screen controls under one "GarageUI" object and stores the widgets that
 * change at run time in the fields of VehicleSelection. Button clicks are bound straight to that
 * component's methods. In the other direction, its Update refreshes the coin total, the arrows and
 * the locked or owned look, while browsing rewrites the price and stat bars. The component must
 * therefore exist before the controls are built, and a control whose field is left unset drops out
 * of the refresh without an error. Car texts come from the catalogue list, whose order has to
 * match the car indices.
 */
using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.Input;
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.menu;
using static Skyway.Game.ui.Palette;
using static Skyway.Game.ui.UiKit;

namespace Skyway.Game.garage;

public static partial class GaragePanel
{
    /// <returns>The play and back buttons.</returns>
    private static (Button Play, Button Back) BuildControls(SceneObject panel, VehicleSelection garage, IReadOnlyList<GarageCar> cars)
    {
        var ui = Panel(panel, "GarageUI");
        var back = TopBar(ui, garage);
        StatsPanel(ui, garage);
        CarTitle(ui, garage, cars);

        garage.leftButton = Button(ui, "LeftArrow", "◀", Anchor.Left, new Vector2(40f, -20f), new Vector2(90f, 110f), Frame, garage.LeftFun, 48);
        garage.rightButton = Button(ui, "RightArrow", "▶", Anchor.Right, new Vector2(-40f, -20f), new Vector2(90f, 110f), Frame, garage.RightFun, 48);
        // The car on show starts at index 0, where nothing lies to the left. From then on
        // setLeftRightButtons decides on each Update which arrows show.
        garage.leftButton.SceneObject.SetActive(false);
        // On a keyboard ← and →, on a gamepad the shoulder buttons (page up and down), press the arrows.
        Keys(ui, garage.leftButton, Key.LeftArrow, Key.PageUp);
        Keys(ui, garage.rightButton, Key.RightArrow, Key.PageDown);

        // Occupies the same rectangle as the buy button. The two never compete for it because
        // setLocks and LockFree switch them in opposite directions according to ownership, so move
        // or resize both together.
        var play = Button(ui, "PlayButton", "PLAY", Anchor.Bottom, new Vector2(0f, -36f), new Vector2(320f, 76f), Green, garage.Play, 36);
        garage.playButton = play.SceneObject;
        garage.buybutton = BuyButton(ui, garage, cars);
        garage.lockSprite = Padlock(ui);

        garage.insuficientCash = InsufficientCashPopup(ui);
        garage.watchVideoPanel = WatchVideoPanel(ui, garage);
        return (play, back);
    }

    /// <summary>
    /// Adds one KeyShortcut per key, since each holds a single key and button. They sit on the UI
    /// root, which stays active while an arrow at the end of the catalogue is switched off.
    /// </summary>
    private static void Keys(SceneObject ui, Button arrow, params Key[] keys)
    {
        foreach (var key in keys)
        {
            var shortcut = ui.AddComponent<KeyShortcut>();
            shortcut.key = key;
            shortcut.button = arrow;
        }
    }

    /// <returns>The back button.</returns>
    private static Button TopBar(SceneObject ui, VehicleSelection garage)
    {
        var bar = Box(ui, "TopBar", Anchor.Top, Vector2.Zero, new Vector2(1280f, 86f), Ink with { W = 1f }).SceneObject;
        var back = Button(bar, "BackButton", "BACK", Anchor.Left, new Vector2(22f, 0f), new Vector2(150f, 54f), Slate, null, 28);
        Text(bar, "Title", "GARAGE", Anchor.Center, Vector2.Zero, new Vector2(420f, 60f), 44, White, bold: true);

        var wallet = Box(bar, "Wallet", Anchor.Right, new Vector2(-22f, 0f), new Vector2(250f, 54f), Frame).SceneObject;
        Picture(wallet, "CoinIcon", Anchor.Left, new Vector2(10f, 0f), new Vector2(40f, 40f), White, ContentLibrary.Shared.Pictures.Coin);
        // The "0" lasts only until VehicleSelection writes the stored balance, which it does on
        // enabling and on every Update.
        garage.totalEarningTxt = Text(wallet, "Coins", "0", Anchor.Right, new Vector2(-18f, 0f), new Vector2(180f, 54f), 32, White, bold: true, align: TextAnchor.MiddleRight);
        // The offset clears the wallet: 22 of margin plus 250 of width ends at 272, and 16 more of
        // gap gives 288. Widening the wallet means moving this button too.
        Button(bar, "FreeCoinsButton", "+100", Anchor.Right, new Vector2(-288f, 0f), new Vector2(120f, 54f), Orange, garage.showWatchVideoPanel, 28);
        return back;
    }

    private static void StatsPanel(SceneObject ui, VehicleSelection garage)
    {
        var stats = Box(ui, "Stats", Anchor.BottomLeft, new Vector2(24f, -24f), new Vector2(360f, 228f), Ink).SceneObject;
        Text(stats, "StatsTitle", "PERFORMANCE", Anchor.TopLeft, new Vector2(20f, 12f), new Vector2(320f, 34f), 24, Soft, bold: true, align: TextAnchor.MiddleLeft);
        // The row numbers set only the position on screen. Values arrive by field, through
        // statsHolderDataAssigning, so rows can be reordered freely as long as each field keeps
        // its own caption.
        garage.speed = StatBar(stats, "Speed", "SPEED", 0);
        garage.handling = StatBar(stats, "Handling", "HANDLING", 1);
        garage.acceleration = StatBar(stats, "Acceleration", "ACCELERATION", 2);
        garage.grip = StatBar(stats, "Grip", "GRIP", 3);
    }

    private static Image StatBar(SceneObject stats, string name, string caption, int row)
    {
        // Rows are 42 apart, so row 0 starts at 58 and row 3 at 184. Its label, 30 high, ends at
        // 214 inside the 228-high panel; a fifth row would need a taller panel.
        float y = 58f + row * 42f;
        Text(stats, name + "Label", caption, Anchor.TopLeft, new Vector2(20f, y), new Vector2(150f, 30f), 20, White, align: TextAnchor.MiddleLeft);
        var track = Box(stats, name + "Track", Anchor.TopLeft, new Vector2(170f, y + 7f), new Vector2(170f, 16f), BarTrack).SceneObject;
        // The fill is as large as its track, so the fill amount alone sets the visible length: a
        // speed of 0.625 (150 of 240 km/h) covers about 106 of the 170 units.
        var fill = Box(track, name + "Bar", Anchor.TopLeft, Vector2.Zero, new Vector2(170f, 16f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    private static void CarTitle(SceneObject ui, VehicleSelection garage, IReadOnlyList<GarageCar> cars)
    {
        var title = ui.CreateChild("CarTitle").AddComponent<ShownCarName>();
        title.garage = garage;
        title.names = cars.Select(c => c.Name.ToUpperInvariant()).ToArray();
        // Index 2 of ten cars reads "BUGGY  ·  3 / 10": the index counts from 0, the player from
        // 1.
        title.subtitles = cars.Select((c, i) => $"{c.Kind.ToUpperInvariant()}  ·  {i + 1} / {cars.Count}").ToArray();
        // A plate behind the name and kind, so the showroom's wall strips never run through them.
        var plate = Picture(ui, "CarNamePlate", Anchor.Top, new Vector2(0f, 96f), new Vector2(460f, 90f), Ink with { W = 0.88f }).SceneObject;
        // Both labels start empty; ShownCarName fills them on its Update from the arrays above, by
        // the index of the car on show.
        title.nameText = Text(plate, "CarName", "", Anchor.Top, new Vector2(0f, 4f), new Vector2(440f, 52f), 42, White, bold: true);
        title.subtitleText = Text(plate, "CarKind", "", Anchor.Top, new Vector2(0f, 54f), new Vector2(440f, 30f), 22, Soft);
    }

    private static SceneObject BuyButton(SceneObject ui, VehicleSelection garage, IReadOnlyList<GarageCar> cars)
    {
        var buy = Button(ui, "BuyButton", "", Anchor.Bottom, new Vector2(0f, -36f), new Vector2(320f, 76f), Blue, garage.Buy, 36).SceneObject;
        var caption = Text(buy, "BuyCaption", "BUY", Anchor.Left, new Vector2(26f, 0f), new Vector2(100f, 76f), 36, White, bold: true, align: TextAnchor.MiddleLeft);
        var coin = Picture(buy, "PriceIcon", Anchor.Left, new Vector2(128f, 0f), new Vector2(38f, 38f), White, ContentLibrary.Shared.Pictures.Coin);
        // Browsing is what rewrites the price, so the label has to start with the first car's. An
        // empty catalogue gives an empty text instead of an index error.
        string first = cars.Count > 0 ? cars[0].Price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        garage.priceText = Text(buy, "Price", first, Anchor.Right, new Vector2(-24f, 0f), new Vector2(150f, 76f), 34, White, bold: true, align: TextAnchor.MiddleRight);
        var look = buy.AddComponent<BuyLook>();
        (look.garage, look.backing, look.texts, look.coin) = (garage, buy.GetComponent<Image>(), [caption, garage.priceText], coin);
        // Starts hidden, as does the padlock; setLocks shows both on Update once the car on show
        // is not owned.
        buy.SetActive(false);
        return buy;
    }

    /// <summary>The padlock over a locked car.</summary>
    private static SceneObject Padlock(SceneObject ui)
    {
        // The height is the 74 of the icon plus the 30 of the pill, so the two meet without
        // overlapping.
        var lockObj = Rect(ui, "Padlock", Anchor.Center, new Vector2(0f, -112f), new Vector2(200f, 104f));
        Picture(lockObj, "LockIcon", Anchor.Top, Vector2.Zero, new Vector2(74f, 74f), White, ContentLibrary.Shared.Pictures.Lock);
        // On a dark pill of its own, so it reads over a white car as well as a black one.
        var locked = Readout(lockObj, "LockedText", "LOCKED", Anchor.Bottom, Vector2.Zero, new Vector2(120f, 30f), 20, Ink with { W = 0.9f });
        locked.Color = Gold;
        lockObj.SetActive(false);
        return lockObj;
    }

    private static SceneObject InsufficientCashPopup(SceneObject ui)
    {
        var popup = Box(ui, "InsufficientCash", Anchor.Center, new Vector2(0f, 40f), new Vector2(560f, 150f), Ink);
        // The popup can appear over the middle of the garage, so its box is kept from catching
        // pointer hits while it is up.
        popup.RaycastTarget = false;
        Text(popup.SceneObject, "InsufficientTitle", "NOT ENOUGH COINS", Anchor.Top, new Vector2(0f, 22f), new Vector2(520f, 50f), 38, Gold, bold: true);
        // The 100 is plain text here, on the free coins button and in the video dialog, whereas
        // the payment uses RewardDispatch.CoinReward; change them together.
        Text(popup.SceneObject, "InsufficientHint", "Win races or watch a video for 100 coins.", Anchor.Top, new Vector2(0f, 84f), new Vector2(520f, 40f), 22, White);
        popup.SceneObject.SetActive(false);
        return popup.SceneObject;
    }

    private static SceneObject WatchVideoPanel(SceneObject ui, VehicleSelection garage)
    {
        var panel = Panel(ui, "WatchVideoPanel", Veil);
        var dialog = Box(panel, "VideoDialog", Anchor.Center, Vector2.Zero, new Vector2(600f, 300f), Frame).SceneObject;
        Text(dialog, "VideoTitle", "FREE COINS", Anchor.Top, new Vector2(0f, 24f), new Vector2(560f, 56f), 44, Gold, bold: true);
        Text(dialog, "VideoText", "Watch a short video to earn 100 coins.", Anchor.Top, new Vector2(0f, 96f), new Vector2(560f, 60f), 26, White);
        // Watching only raises the reward flag and requests the video. The coins are added later
        // by GrantCoinReward, and hiding the panel is left to the close button's handler.
        Button(dialog, "WatchButton", "WATCH", Anchor.Bottom, new Vector2(-130f, -30f), new Vector2(220f, 70f), Green, garage.watchRewardVideo, 32);
        Button(dialog, "CloseVideoPanel", "CLOSE", Anchor.Bottom, new Vector2(130f, -30f), new Vector2(220f, 70f), Slate, garage.closeWatchVideoPanel, 32);
        panel.SetActive(false);
        return panel;
    }
}
