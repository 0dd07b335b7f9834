using System.Numerics;
using Skyway.Engine.Core;
using Skyway.Engine.UI;
using Skyway.Game.content;
using static Skyway.Game.garage.GarageWidgets;

namespace Skyway.Game.garage;

public static partial class GaragePanel
{
    private static readonly Vector4 BarBack = new(0.1f, 0.12f, 0.18f, 1f);
    private static readonly Vector4 Coin = new(0.96f, 0.55f, 0.1f, 1f);


    /// <returns>The play and back buttons.</returns>
    private static (Button Play, Button Back) BuildControls(SceneObject panel, VehicleSelection garage, IReadOnlyList<GarageCar> cars)
    {
        var ui = Fill(panel, "GarageUI");
        var back = TopBar(ui, garage);
        StatsPanel(ui, garage);
        CarTitle(ui, garage, cars);

        garage.leftButton = Button(ui, "LeftArrow", "◀", Anchor.Left, new Vector2(40f, -20f), new Vector2(90f, 110f), Frame, 48, garage.LeftFun);
        garage.rightButton = Button(ui, "RightArrow", "▶", Anchor.Right, new Vector2(-40f, -20f), new Vector2(90f, 110f), Frame, 48, garage.RightFun);
        garage.leftButton.SceneObject.SetActive(false);

        var play = Button(ui, "PlayButton", "PLAY", Anchor.Bottom, new Vector2(0f, -36f), new Vector2(320f, 76f), Go, 36, garage.Play);
        garage.playButton = play.SceneObject;
        garage.buybutton = BuyButton(ui, garage, cars);
        garage.lockSprite = Padlock(ui);

        garage.insuficientCash = InsufficientCashPopup(ui);
        garage.watchVideoPanel = WatchVideoPanel(ui, garage);
        return (play, back);
    }

    /// <returns>The back button.</returns>
    private static Button TopBar(SceneObject ui, VehicleSelection garage)
    {
        var bar = Box(ui, "TopBar", Anchor.Top, Vector2.Zero, new Vector2(1280f, 86f), Ink).SceneObject;
        var back = Button(bar, "BackButton", "BACK", Anchor.Left, new Vector2(22f, 0f), new Vector2(150f, 54f), Calm, 28);
        Text(bar, "Title", "GARAGE", Anchor.Centre, Vector2.Zero, new Vector2(420f, 60f), 44, White, bold: true);

        var wallet = Box(bar, "Wallet", Anchor.Right, new Vector2(-22f, 0f), new Vector2(250f, 54f), Frame).SceneObject;
        Icon(wallet, "CoinIcon", ContentLibrary.Shared.Pictures.Coin, Anchor.Left, new Vector2(10f, 0f), new Vector2(40f, 40f));
        garage.totalEarningTxt = Text(wallet, "Coins", "0", Anchor.Right, new Vector2(-18f, 0f), new Vector2(180f, 54f), 32, White, TextAnchor.MiddleRight, bold: true);
        Button(bar, "FreeCoinsButton", "+100", Anchor.Right, new Vector2(-288f, 0f), new Vector2(120f, 54f), Coin, 28, garage.showWatchVideoPanel);
        return back;
    }

    private static void StatsPanel(SceneObject ui, VehicleSelection garage)
    {
        var stats = Box(ui, "Stats", Anchor.BottomLeft, new Vector2(24f, -24f), new Vector2(360f, 228f), Ink).SceneObject;
        Text(stats, "StatsTitle", "PERFORMANCE", Anchor.TopLeft, new Vector2(20f, 12f), new Vector2(320f, 34f), 24, Muted, TextAnchor.MiddleLeft, bold: true);
        garage.speed = StatBar(stats, "Speed", "SPEED", 0);
        garage.handling = StatBar(stats, "Handling", "HANDLING", 1);
        garage.acceleration = StatBar(stats, "Acceleration", "ACCELERATION", 2);
        garage.grip = StatBar(stats, "Grip", "GRIP", 3);
    }

    private static Image StatBar(SceneObject stats, string name, string caption, int row)
    {
        float y = 58f + row * 42f;
        Text(stats, name + "Label", caption, Anchor.TopLeft, new Vector2(20f, y), new Vector2(150f, 30f), 20, White, TextAnchor.MiddleLeft);
        var track = Box(stats, name + "Track", Anchor.TopLeft, new Vector2(170f, y + 7f), new Vector2(170f, 16f), BarBack).SceneObject;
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
        title.subtitles = cars.Select((c, i) => $"{c.Kind.ToUpperInvariant()}  ·  {i + 1} / {cars.Count}").ToArray();
        title.nameText = Text(ui, "CarName", "", Anchor.Top, new Vector2(0f, 100f), new Vector2(600f, 52f), 42, White, bold: true);
        title.subtitleText = Text(ui, "CarKind", "", Anchor.Top, new Vector2(0f, 150f), new Vector2(600f, 30f), 22, Muted);
    }

    private static SceneObject BuyButton(SceneObject ui, VehicleSelection garage, IReadOnlyList<GarageCar> cars)
    {
        var buy = Button(ui, "BuyButton", "", Anchor.Bottom, new Vector2(0f, -36f), new Vector2(320f, 76f), Shop, 36, garage.Buy).SceneObject;
        Text(buy, "BuyCaption", "BUY", Anchor.Left, new Vector2(26f, 0f), new Vector2(100f, 76f), 36, White, TextAnchor.MiddleLeft, bold: true);
        Icon(buy, "PriceIcon", ContentLibrary.Shared.Pictures.Coin, Anchor.Left, new Vector2(128f, 0f), new Vector2(38f, 38f));
        string first = cars.Count > 0 ? cars[0].Price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        garage.priceText = Text(buy, "Price", first, Anchor.Right, new Vector2(-24f, 0f), new Vector2(150f, 76f), 34, White, TextAnchor.MiddleRight, bold: true);
        buy.SetActive(false);
        return buy;
    }

    /// <summary>The padlock over a locked car.</summary>
    private static SceneObject Padlock(SceneObject ui)
    {
        var lockObj = Group(ui, "Padlock", Anchor.Centre, new Vector2(0f, -128f), new Vector2(200f, 104f));
        Icon(lockObj, "LockIcon", ContentLibrary.Shared.Pictures.Lock, Anchor.Top, Vector2.Zero, new Vector2(74f, 74f));
        Text(lockObj, "LockedText", "LOCKED", Anchor.Bottom, Vector2.Zero, new Vector2(200f, 28f), 20, Gold, bold: true);
        lockObj.SetActive(false);
        return lockObj;
    }

    private static SceneObject InsufficientCashPopup(SceneObject ui)
    {
        var popup = Box(ui, "InsufficientCash", Anchor.Centre, new Vector2(0f, 40f), new Vector2(560f, 150f), Ink);
        popup.RaycastTarget = false;
        Text(popup.SceneObject, "InsufficientTitle", "NOT ENOUGH COINS", Anchor.Top, new Vector2(0f, 22f), new Vector2(520f, 50f), 38, Gold, bold: true);
        Text(popup.SceneObject, "InsufficientHint", "Win races or watch a video for 100 coins.", Anchor.Top, new Vector2(0f, 84f), new Vector2(520f, 40f), 22, White);
        popup.SceneObject.SetActive(false);
        return popup.SceneObject;
    }

    private static SceneObject WatchVideoPanel(SceneObject ui, VehicleSelection garage)
    {
        var panel = Fill(ui, "WatchVideoPanel");
        panel.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.6f);
        var dialog = Box(panel, "VideoDialog", Anchor.Centre, Vector2.Zero, new Vector2(600f, 300f), Frame).SceneObject;
        Text(dialog, "VideoTitle", "FREE COINS", Anchor.Top, new Vector2(0f, 24f), new Vector2(560f, 56f), 44, Gold, bold: true);
        Text(dialog, "VideoText", "Watch a short video to earn 100 coins.", Anchor.Top, new Vector2(0f, 96f), new Vector2(560f, 60f), 26, White);
        Button(dialog, "WatchButton", "WATCH", Anchor.Bottom, new Vector2(-130f, -30f), new Vector2(220f, 70f), Go, 32, garage.watchRewardVideo);
        Button(dialog, "CloseVideoPanel", "CLOSE", Anchor.Bottom, new Vector2(130f, -30f), new Vector2(220f, 70f), Calm, 32, garage.closeWatchVideoPanel);
        panel.SetActive(false);
        return panel;
    }
}
