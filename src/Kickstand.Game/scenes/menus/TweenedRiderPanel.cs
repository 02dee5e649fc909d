using System.Globalization;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Core;
using Kickstand.Game.Localization;
using Kickstand.Game.Effects;
using Kickstand.Game.Menus;
using Kickstand.Game.Shop;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The tweened menu's rider panel: one rider at a time, on their bike turning slowly on the left, with a price,
/// three stat bars and two lines, stepped through with arrows, bought with the menu's coins; an owned rider leads
/// on to the areas.
/// </summary>
public static class TweenedRiderPanel
{
    public static readonly int[] Prices = [0, 400, 900, 1600];

    private static readonly string[] Stats = ["SPEED", "GRIP", "AIR"];

    private static readonly (float[] Bars, string Line)[] Riders =
    [
        ([0.55f, 0.6f, 0.5f], "All-rounder, ready from day one"),
        ([0.7f, 0.5f, 0.6f], "Quick off the line"),
        ([0.6f, 0.8f, 0.55f], "Sticks to every ramp"),
        ([0.85f, 0.65f, 0.9f], "Lives in the air"),
    ];

    /// <summary>How far the riders stand in front of the menu camera, and their foot below the middle of their place on the card, in metres.</summary>
    private const float StageDepth = 4.6f, RiderLift = -0.9f;

    /// <summary>How fast a rider on show turns, in degrees a second.</summary>
    private const float TurnSpeed = 24f;

    public static PlayerSelectionMenu Build(SceneObject canvas, TweenedPanels panels)
    {
        var panel = panels.Panel(canvas, "RiderSelection", "PlayerSelection");
        MenuKit.Header(panel, "CHOOSE YOUR RIDER", "PlayerSelectionBack", null);
        // The canvas goes behind the 3D scene while the panel is open, so the rider stands in front of it.
        panel.AddComponent<CameraBackdrop>();
        var stage = Stage();
        var menu = panel.AddComponent<PlayerSelectionMenu>();
        var selection = UiKit.Rect(panel, "Selection", Vector2.Zero, new Vector2(1280f, 720f));
        menu.SelectionMenu = selection;

        var card = UiKit.Panel(selection, "RiderCard", new Vector2(-220f, 20f), new Vector2(420f, 400f));
        int count = Math.Min(Prices.Length, ShowroomBikes.All.Length - 1);
        menu.AllPlayers = new players[count];
        for (int i = 0; i < count; i++)
        {
            var rider = UiKit.Rect(card, "Rider" + i, new Vector2(0f, 40f), new Vector2(210f, 210f));
            var stand = rider.AddComponent<ShowroomStand>();
            (stand.Model, stand.Depth, stand.Lift) = (Model(stage, i + 1), StageDepth, RiderLift);
            UiKit.Title(rider, "Name", new Vector2(0f, -145f), new Vector2(400f, 56f), RiderPortraits.Names[i + 1].ToUpperInvariant(), 38, UiColors.Paper);
            menu.AllPlayers[i] = new players { playerObject = rider, price = Prices[i], percentage = Riders[i].Bars, info = [Riders[i].Line] };
        }
        UiKit.RoundButton(selection, "Previous", Icon.ArrowLeft, new Vector2(-490f, 20f), 84f, UiColors.Paper).Named();
        UiKit.RoundButton(selection, "Next", Icon.ArrowRight, new Vector2(50f, 20f), 84f, UiColors.Paper).Named();

        var stats = UiKit.Panel(selection, "Stats", new Vector2(360f, 95f), new Vector2(440f, 250f));
        menu.FillImages = new Image?[Stats.Length];
        for (int i = 0; i < Stats.Length; i++)
        {
            float y = 80f - i * 55f;
            UiKit.Label(stats, Stats[i], new Vector2(-118f, y), new Vector2(176f, 40f), Stats[i], 20, UiColors.Muted, TextAnchor.MiddleLeft, bold: true).Localized();
            var track = UiKit.Card(stats, Stats[i] + "Track", new Vector2(95f, y), new Vector2(200f, 22f), UiColors.Inset, 11).SceneObject;
            menu.FillImages[i] = UiKit.Bar(track, "Fill", new Vector2(192f, 14f), UiColors.Gold);
        }
        menu.infoTexts = [UiKit.Label(stats, "Line", new Vector2(0f, -88f), new Vector2(400f, 50f), "", 24, UiColors.Paper)];

        var price = UiKit.Card(selection, "Price", new Vector2(360f, -75f), new Vector2(240f, 60f), UiColors.Chip, 30).SceneObject;
        UiKit.Icon(price, "Coin", Icon.Coin, new Vector2(-85f, 0f), 40f, UiColors.Gold);
        menu.priceText = UiKit.Label(price, "Value", new Vector2(20f, 0f), new Vector2(170f, 50f), "", 28, UiColors.Gold, bold: true);
        TweenedPanels.Pop(price, "PricePopUp");
        var select = MenuKit.BigButton(selection, "Select", "select", Icon.Check, new Vector2(360f, -165f), new Vector2(300f, 86f), UiColors.Go, fontSize: 34, localize: false).First();
        menu.selectButtonText = select.Transform.Find("Caption")!.SceneObject.GetComponent<Text>();
        TweenedPanels.Pop(select.SceneObject, "SelectPoPUp");

        var buy = panels.PopUp(canvas, "BuyRider", "PlayerSelectBuy", new Vector2(680f, 320f));
        menu.popUpPriceText = UiKit.Label(buy, "Question", new Vector2(0f, 50f), new Vector2(600f, 100f), "", 30, UiColors.Paper);
        MenuKit.BigButton(buy, "PNo", "NO", Icon.Close, new Vector2(-150f, -80f), new Vector2(260f, 84f), UiColors.Paper, fontSize: 30).First();
        MenuKit.BigButton(buy, "PYes", "BUY", Icon.Coin, new Vector2(150f, -80f), new Vector2(260f, 84f), UiColors.Go, fontSize: 30);
        menu.PurchacePopUp = buy;

        var poor = panels.PopUp(canvas, "TooFewCoins", "PlayerSelectInfficient", new Vector2(680f, 320f));
        UiKit.Label(poor, "Line", new Vector2(0f, 50f), new Vector2(600f, 100f), "Not enough coins yet: win more levels to earn them.", 30, UiColors.Paper).Localized();
        MenuKit.BigButton(poor, "backToplayerMenu", "OK", Icon.Check, new Vector2(0f, -80f), new Vector2(260f, 84f), UiColors.Paper, fontSize: 30).First();
        menu.InsufficientFundPopUp = poor;
        return menu;
    }

    /// <summary>The riders' stand in front of the menu camera, lit by a sun of its own.</summary>
    private static Transform Stage()
    {
        var stage = new SceneObject("RiderStage");
        stage.Transform.Position = (Camera.Main?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, 0f, StageDepth);
        AirportEnvironment.Light.Apply();
        AirportEnvironment.Light.AddSun(stage);
        return stage.Transform;
    }

    private static SceneObject Model(Transform stage, int rider)
    {
        var model = EngineObject.Instantiate(ShowroomBikes.All[rider]!, stage);
        model.Name = "Rider model " + rider;
        model.AddComponent<ObjectRotate>().speedVector = new Vector3(0f, TurnSpeed, 0f);
        model.SetActive(false);
        return model;
    }
}
