using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Content;
using Kickstand.Game.Localization;
using Kickstand.Game.Menus;
using Kickstand.Game.Riding;
using Kickstand.Game.Shop;
using static Kickstand.Game.Localization.Language_Changer;

namespace Kickstand.Game.Scenes;

/// <summary>
/// The panel menu's rider panel: the chosen rider on their bike drives in from the right onto a strip of road, a
/// card below names them and offers RIDE, or BUY with the price while they are locked. The arrows step through
/// the riders and dragging across the stage turns the one on show.
/// </summary>
public static class RiderPanelBuilder
{
    public const string PanelName = "RiderSelection";
    public const string BuyButton = "BuyRider";
    public const string RideButton = "ChooseLevel";

    /// <summary>Rider prices in coins, by rider number; rider 1 is owned from the start.</summary>
    public static readonly int[] Prices = [0, 0, 1500, 3000];

    /// <summary>One line about each rider, by rider number.</summary>
    public static readonly string[] Lines = ["", "An all-rounder, at home on any course.", "Built heavy: lands hard and keeps going.", "Light and quick, happiest in the air."];

    /// <summary>Where the stage stands in front of the menu camera: the middle of the road, in metres.</summary>
    private static readonly Vector3 StageOffset = new(0f, -0.54f, 4.2f);
    private const float EntryDistance = 5.6f;

    public static character_selection Build(SceneObject canvas, main_menu_1 menu)
    {
        var panel = MenuKit.Screen(canvas, PanelName, "YOUR RIDER", menu.back_pressed_character, "RiderBack");
        MenuKit.CoinChip(panel, "Coins");
        panel.AddComponent<CameraBackdrop>();
        Road(panel);

        var selection = panel.AddComponent<character_selection>();
        int riders = Math.Min(Prices.Length, ShowroomBikes.All.Length) - 1;
        (selection.total_characters, selection.SpeedOfCharacterMovement) = (riders, ShowroomBikes.RollSpeed);
        Stage(selection, riders);

        // Closed, the pop-up lets the rider on show drive back in.
        selection.not_enough_coinobj = ShopKit.NotEnoughCoins(panel, menu.nec_open, () => selection.StartMoving(selection.current_character));
        selection.MainMenu_Panel = menu.main_menu_panel;
        selection.guns = new SceneObject?[riders + 1];
        for (int i = 1; i <= riders; i++) selection.guns[i] = Card(panel, selection, i);

        UiKit.RoundButton(panel, "Previous", Icon.ArrowLeft, new Vector2(-560f, 70f), 84f, UiColors.Paper, selection.Prev_CharacterBtn_Clicked).Named();
        UiKit.RoundButton(panel, "Following", Icon.ArrowRight, new Vector2(560f, 70f), 84f, UiColors.Paper, selection.Next_CharacterBtn_Clicked).Named();
        var turn = UiKit.Rect(panel, "TurnArea", new Vector2(0f, 75f), new Vector2(900f, 300f));
        turn.AddComponent<Image>().Color = Color.Clear;
        turn.AddComponent<RotatingCharacters>().Showroom = selection;
        // The pop-up covers the cards and the arrows.
        selection.not_enough_coinobj.Transform.SetAsLastSibling();
        panel.SetActive(false);
        return selection;
    }

    /// <summary>The road the bikes stop on, drawn on the menu behind them.</summary>
    private static void Road(SceneObject panel)
    {
        UiKit.Card(panel, "Road", new Vector2(0f, -96f), new Vector2(1400f, 52f), UiColors.Inset, 8);
        UiKit.Card(panel, "RoadLine", new Vector2(0f, -96f), new Vector2(1400f, 5f), UiColors.Gold with { A = 0.5f }, 3);
    }

    /// <summary>The camera-side stage: a sun, the centre and entry marks, and one model per rider.</summary>
    private static void Stage(character_selection selection, int riders)
    {
        var camera = Camera.Main?.Transform;
        var stage = new SceneObject("RiderStage");
        stage.Transform.Position = (camera?.Position ?? Vector3.Zero) + StageOffset;
        AirportEnvironment.Light.Apply();
        AirportEnvironment.Light.AddSun(stage);
        var centre = stage.CreateChild("CenterPoint");
        var entry = stage.CreateChild("RightPoint");
        entry.Transform.LocalPosition = new Vector3(EntryDistance, 0f, 0f);
        (selection.CenterPoint, selection.RightPoint) = (centre.Transform, entry.Transform);
        selection.Characters = new SceneObject?[riders + 1];
        for (int i = 1; i <= riders; i++)
        {
            var model = EngineObject.Instantiate(ShowroomBikes.All[i]!, stage.Transform);
            model.Name = "Rider" + i;
            model.SetActive(false);
            selection.Characters[i] = model;
        }
    }

    /// <summary>A rider's card: the name and a line, then BUY with the price while locked, RIDE once owned.</summary>
    private static SceneObject Card(SceneObject panel, character_selection selection, int rider)
    {
        var card = UiKit.Panel(panel, "Card" + rider, new Vector2(0f, -192f), new Vector2(760f, 136f));
        var portrait = UiKit.Rect(card, "Portrait", new Vector2(-305f, 0f), new Vector2(104f)).AddComponent<Image>();
        (portrait.Sprite, portrait.PreserveAspect, portrait.RaycastTarget) = (RiderPortraits.All[rider], true, false);
        var name = UiKit.Title(card, "Name", new Vector2(-75f, 30f), new Vector2(340f, 56f), RiderPortraits.Names[rider].ToUpperInvariant(), 44, UiColors.Paper);
        name.Alignment = TextAnchor.MiddleLeft;
        UiKit.Label(card, "Line", new Vector2(-75f, -30f), new Vector2(340f, 64f), Lines[rider], 18, UiColors.Muted, TextAnchor.MiddleLeft).Localized();
        var looks = card.AddComponent<characters_lock_unlock>();
        looks.this_character_no = rider;

        var locked = UiKit.Rect(card, "Locked", new Vector2(230f, 0f), new Vector2(280f, 130f));
        var price = ShopKit.PriceTag(locked, "PriceTag", new Vector2(0f, 36f), Prices[rider], 34);
        UiKit.Button(locked, BuyButton, "BUY", new Vector2(0f, -28f), new Vector2(240f, 66f), UiColors.Gold, () => selection.buy_character(price), Icon.Lock, 28).Named().Word(Word_is.Buy).First();
        var owned = UiKit.Rect(card, "Owned", new Vector2(230f, 0f), new Vector2(280f, 130f));
        UiKit.Button(owned, RideButton, "RIDE", Vector2.Zero, new Vector2(250f, 84f), UiColors.Go, () => selection.next_pressed(null), Icon.Play, 34).Named().Localized().First();
        (looks.locked_obj, looks.unlocked_obj) = (locked, owned);
        card.SetActive(false);
        return card;
    }
}
