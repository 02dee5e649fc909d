/*
 * Checks the tweened menu at two depths. Most tests press buttons or raise the back event and
 * compare the menu names sent through ZelkEvents.PlayMenuTween, collected in _played, and the
 * static current and previous states. Others build real ZelkTweener panels under a
 * MenusTweenHolder and check which tweens are reversed and where the panels come to rest. Playing
 * a name reverses its tween, so the same call slides a panel in or out depending on where it
 * stands. Components are given a frame, or are switched on, before anything is raised at them.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;
using Kickstand.Game.Menus;
using StatePair = Kickstand.Game.Menus.Menus;

namespace Kickstand.Game.Tests.Progression;

/// <summary>The tweened menu's state pair, its back table, the panel buttons and the tween dispatch by name.</summary>
public sealed class TweenedMenuTests : GameFixture
{
    /// <summary>
    /// The names in the order they were raised; a test clears the list between two presses to see
    /// the second one alone.
    /// </summary>
    private readonly List<string> _played = new();

    public TweenedMenuTests()
    {
        // The event carries the menu's name as its sender, hence the cast.
        ZelkEvents.PlayMenuTween += (sender, _) => _played.Add((string)sender!);
    }

    private static (MenuStates, MenuStates) State => (StatePair.currentMenu, StatePair.previousMenu);

    /// <summary>
    /// Raises the name as a real button would; with no listener it does nothing.
    /// </summary>
    private static void Press(string name) => ZelkButton.buttonUp?.Invoke(name, EventArgs.Empty);

    /// <summary>
    /// Each row gives the current and previous state, the names played in order, and the pair
    /// afterwards. Many rows keep their pair, so a second back plays the same names again. The area
    /// states end in LevelSelection and PlaySelections whatever came before, but play their two
    /// names only when they were entered from LevelSelection: Sky after loading moves the pair and
    /// plays nothing.
    /// </summary>
    public static TheoryData<MenuStates, MenuStates, string, MenuStates, MenuStates> BackTable => new()
    {
        { MenuStates.mainMenu, MenuStates.mainMenu, "MainMenu", MenuStates.mainMenu, MenuStates.mainMenu },
        { MenuStates.PlaySelections, MenuStates.mainMenu, "MainMenu PlayerSelection", MenuStates.PlaySelections, MenuStates.mainMenu },
        { MenuStates.loading, MenuStates.Airport, "", MenuStates.loading, MenuStates.Airport },
        { MenuStates.Exit, MenuStates.mainMenu, "MainMenu ExitMenu", MenuStates.Exit, MenuStates.mainMenu },
        { MenuStates.LevelSelection, MenuStates.PlaySelections, "TotalCurrency PlayerSelection LevelSelection", MenuStates.PlaySelections, MenuStates.PlaySelections },
        { MenuStates.LevelSelection, MenuStates.mainMenu, "TotalCurrency", MenuStates.PlaySelections, MenuStates.mainMenu },
        { MenuStates.ControllerSelection, MenuStates.Jungle, "ControllerSelection LevelSelection", MenuStates.LevelSelection, MenuStates.Jungle },
        { MenuStates.StoreSelection, MenuStates.mainMenu, "MainMenu Store", MenuStates.StoreSelection, MenuStates.mainMenu },
        { MenuStates.CreditMenu, MenuStates.mainMenu, "MainMenu CreditMenu", MenuStates.CreditMenu, MenuStates.mainMenu },
        { MenuStates.InAppMenu, MenuStates.mainMenu, "", MenuStates.InAppMenu, MenuStates.mainMenu },
        { MenuStates.FreeCoinsScene, MenuStates.PlaySelections, "PlayerSelection FreeCurrency", MenuStates.FreeCoinsScene, MenuStates.PlaySelections },
        { MenuStates.FreeCoinsScene, MenuStates.mainMenu, "MainMenu FreeCurrency", MenuStates.FreeCoinsScene, MenuStates.mainMenu },
        { MenuStates.FreeCoinsScene, MenuStates.Sky, "", MenuStates.FreeCoinsScene, MenuStates.Sky },
        { MenuStates.Airport, MenuStates.LevelSelection, "AirportMenu LevelSelection", MenuStates.LevelSelection, MenuStates.PlaySelections },
        { MenuStates.Jungle, MenuStates.LevelSelection, "JungleMenu LevelSelection", MenuStates.LevelSelection, MenuStates.PlaySelections },
        { MenuStates.Water, MenuStates.LevelSelection, "WaterLevelMenu LevelSelection", MenuStates.LevelSelection, MenuStates.PlaySelections },
        { MenuStates.Sky, MenuStates.LevelSelection, "SkyLevelMenu LevelSelection", MenuStates.LevelSelection, MenuStates.PlaySelections },
        { MenuStates.Sky, MenuStates.loading, "", MenuStates.LevelSelection, MenuStates.PlaySelections },
        { MenuStates.Airport, MenuStates.mainMenu, "", MenuStates.LevelSelection, MenuStates.PlaySelections },
    };

    [Theory]
    [MemberData(nameof(BackTable))]
    public void Back_plays_the_states_names_in_order_and_moves_the_state_pair(MenuStates current, MenuStates previous, string played, MenuStates newCurrent, MenuStates newPrevious)
    {
        new SceneObject("Back").AddComponent<MenuBackButton>();
        // Gives the back button a frame to start listening before the event is raised.
        Frames();
        StatePair.Enter(current, previous);
        ZelkEvents.Raise(ZelkEvents.OnBackButtonPress);
        Assert.Equal(played, string.Join(' ', _played));
        Assert.Equal((newCurrent, newPrevious), State);
    }

    /// <summary>
    /// Button name, state entered, and the name played for the panel. The button and menu names
    /// differ, as with FreeCoins and FreeCurrency, so one cannot be worked out from the other.
    /// </summary>
    public static TheoryData<string, MenuStates, string> MainPanelButtons => new()
    {
        { "Play", MenuStates.PlaySelections, "PlayerSelection" },
        { "Credit", MenuStates.CreditMenu, "CreditMenu" },
        { "Exit", MenuStates.Exit, "ExitMenu" },
        { "Store", MenuStates.StoreSelection, "Store" },
        { "FreeCoins", MenuStates.FreeCoinsScene, "FreeCurrency" },
    };

    [Theory]
    [MemberData(nameof(MainPanelButtons))]
    public void A_main_panel_button_slides_the_main_panel_out_and_opens_its_panel_then_slides_it_under_its_name(string button, MenuStates state, string menuName)
    {
        var main = new SceneObject("Main").AddComponent<MainMenu>();
        var panels = new[] { "PlayerSelection", "Store", "Credit", "ExitMenu", "FreeCoinObj" }.ToDictionary(n => n, n => new SceneObject(n));
        // The panels start closed, because the first press has to take the path that opens one.
        foreach (var panel in panels.Values) panel.SetActive(false);
        (main.PlayerSelection, main.Store, main.Credit, main.ExitMenu, main.FreeCoinObj) =
            (panels["PlayerSelection"], panels["Store"], panels["Credit"], panels["ExitMenu"], panels["FreeCoinObj"]);
        Frames();

        // The panel was off, so it is switched on and only the main panel's name is played.
        Press(button);
        Assert.Equal((state, MenuStates.mainMenu), State);
        Assert.Equal(["MainMenu"], _played);
        Assert.Single(panels.Values, p => p.ActiveSelf);

        _played.Clear();
        // The panel is on by now, so its own name is played after the main panel's.
        Press(button);
        Assert.Equal(["MainMenu", menuName], _played);
    }

    [Fact]
    public void Area_buttons_store_the_area_and_enter_its_state_from_level_selection_and_unknown_names_change_nothing()
    {
        var areas = new SceneObject("Areas").AddComponent<MainLevelSelect>();
        Frames();
        // The stored area numbers run from 0 for Airport to 3 for Sky, and each area's previous
        // state is LevelSelection even when another area was pressed just before.
        foreach (var (button, area, state) in new[] { ("Airport", 0, MenuStates.Airport), ("Jungle", 1, MenuStates.Jungle), ("Water", 2, MenuStates.Water), ("Sky", 3, MenuStates.Sky) })
        {
            Press(button);
            Assert.Equal(area, StoredKeys.Area.Value);
            Assert.Equal((state, MenuStates.LevelSelection), State);
        }
        // Resets the pair so that any reaction to the next two presses would show. "Airports"
        // contains a real button name, so it proves that the whole name has to match.
        StatePair.Enter(MenuStates.mainMenu, MenuStates.mainMenu);
        Press("Airports");
        Press("");
        Assert.Equal((MenuStates.mainMenu, MenuStates.mainMenu), State);
    }

    /// <summary>
    /// A level name needs both an area and the Level_ part: Airport lacks the second, Level_3 the
    /// first, and SkyLevelBack has no underscore and number.
    /// </summary>
    [Theory]
    [InlineData("AirportLevel_3", true)]
    [InlineData("ForestLevel_21", true)]
    [InlineData("WaterLevel_40", true)]
    [InlineData("SkyLevel_60", true)]
    [InlineData("Airport", false)]
    [InlineData("Level_3", false)]
    [InlineData("SkyLevelBack", false)]
    public void A_level_button_keeps_its_name_for_the_loading_screen_and_opens_it(string button, bool isLevel)
    {
        var script = new SceneObject("Levels").AddComponent<LevelSelectScript>();
        script.LoadingScene = new SceneObject("Loading");
        // The loading screen starts hidden, so finding it active proves that the press opened it.
        script.LoadingScene.SetActive(false);
        Frames();
        Press(button);
        Assert.Equal(isLevel, script.LoadingScene.ActiveSelf);
        Assert.Equal(isLevel ? button : "", StoredKeys.LevelName.Value);
    }

    /// <summary>
    /// The entry's name must contain the raised text, not the other way round: raising
    /// LevelSelection reaches LevelSelectionArrows but not Level.
    /// </summary>
    [Fact]
    public void Menu_names_match_every_entry_whose_name_contains_the_raised_text()
    {
        var holder = new SceneObject("Tweens").AddComponent<MenusTweenHolder>();
        var tweens = new[] { "LevelSelection", "LevelSelectionArrows", "Level" }.Select(name =>
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            obj.Transform.Position = new Vector3(1f, 1f, 0f);
            var panel = obj.AddComponent<ZelkTweener>();
            panel.OutX = 5f;
            obj.SetActive(true);
            return new MenuTween { MenuName = name, tweens = [panel] };
        }).ToArray();
        holder.MenuTweens = tweens;
        // Lets the tweens settle so that their two ends are set before they are noted.
        Frames(20);
        var before = tweens.Select(t => t.tweens[0]!.tweenFinish).ToArray();

        StatePair.Play("LevelSelection");
        // Any string contains the empty one, so an empty name let through would reverse all three,
        // undoing the first two and moving the third.
        StatePair.Play("");
        // Playing a tween swaps its ends, so its new beginning equals the finish noted before.
        var reversed = tweens.Select((t, i) => t.tweens[0]!.tweenBegin == before[i]).ToArray();
        Assert.Equal([true, true, false], reversed);
    }

    [Fact]
    public void Play_then_back_twice_brings_the_main_panel_back_then_slides_it_out_again()
    {
        // Built switched off and then switched on, as a scene is woken once it is whole.
        var canvas = new SceneObject("Canvas");
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        // Makes one panel that rests at X 10. The away position of 1500 checked below is that 10
        // times the OutX of 150, while Y stays at 0.
        RectTransform Panel(string name, bool active)
        {
            var panel = canvas.CreateChild(name);
            var rect = panel.AddComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(10f, 0f);
            var tween = panel.AddComponent<ZelkTweener>();
            (tween.OutX, tween.OutY, tween.timetoFinishTween, tween.ease) = (150f, 1f, 0.3f, Ease.Linear);
            panel.SetActive(active);
            return rect;
        }
        var mainPanel = Panel("MainPanel", true);
        // The rider panel starts off, so the first Play opens it and lets it slide in.
        var riders = Panel("Riders", false);
        var holder = canvas.AddComponent<MenusTweenHolder>();
        holder.MenuTweens =
        [
            new MenuTween { MenuName = "MainMenu", tweens = [mainPanel.GetComponent<ZelkTweener>()] },
            new MenuTween { MenuName = "PlayerSelection", tweens = [riders.GetComponent<ZelkTweener>()] },
        ];
        var main = canvas.AddComponent<MainMenu>();
        main.PlayerSelection = riders.SceneObject;
        canvas.AddComponent<MenuBackButton>();
        canvas.SetActive(true);
        // Half a second outlasts the 0.3 second tween, so positions are read at rest here and
        // after each step below.
        Seconds(0.5f);
        const float home = 10f, away = 1500f;
        Assert.Equal(home, mainPanel.AnchoredPosition.X, 1f);

        Press("Play");
        Seconds(0.5f);
        Assert.Equal((away, home), (mainPanel.AnchoredPosition.X, riders.AnchoredPosition.X), new PairTolerance(1f));

        // Back plays MainMenu and PlayerSelection, and both tweens reverse: the main panel comes
        // home and the riders leave.
        Press("PlayerSelectionBack");
        Seconds(0.5f);
        Assert.Equal((home, away), (mainPanel.AnchoredPosition.X, riders.AnchoredPosition.X), new PairTolerance(1f));

        // The pair still reads PlaySelections and mainMenu after the first back, so Escape plays
        // the same two names and both panels reverse once more.
        Input.Script.Tap(KeyCode.Escape);
        Seconds(0.5f);
        Assert.Equal((away, home), (mainPanel.AnchoredPosition.X, riders.AnchoredPosition.X), new PairTolerance(1f));
        Assert.Equal((MenuStates.PlaySelections, MenuStates.mainMenu), State);
    }

    [Fact]
    public void A_gamepads_B_goes_back_like_Escape()
    {
        new SceneObject("Back").AddComponent<MenuBackButton>();
        StatePair.Enter(MenuStates.Exit, MenuStates.mainMenu);
        Frames();
        Input.Script.PressPad(GamepadButton.East);
        Frames(2);
        // Holding the button down plays nothing; going back happens on release.
        Assert.Empty(_played);
        Input.Script.ReleasePad(GamepadButton.East);
        Frames(2);
        Assert.Equal(["MainMenu", "ExitMenu"], _played);
    }

    [Fact]
    public void The_quit_questions_no_goes_back_and_yes_quits()
    {
        new SceneObject("Back").AddComponent<MenuBackButton>();
        var exitPanel = new SceneObject("Exit");
        exitPanel.SetActive(false);
        var exit = exitPanel.AddComponent<ExitScript>();
        exit.TotalCoin = new SceneObject("Coins");
        // Switching the question on hides the coin display, which the check after the frame
        // confirms.
        exitPanel.SetActive(true);
        StatePair.Enter(MenuStates.Exit, MenuStates.mainMenu);
        Frames();
        Assert.False(exit.TotalCoin.ActiveSelf);

        // No takes the ordinary back route, so it plays the same names as the back table's Exit
        // row and must not ask to quit.
        Press("No");
        Assert.Equal(["MainMenu", "ExitMenu"], _played);
        Assert.False(Runtime.QuitRequested);
        Press("Yes");
        Assert.True(Runtime.QuitRequested);
    }

    /// <summary>
    /// Compares pairs of positions with a margin on each part, since a finished tween may rest
    /// slightly off its mark.
    /// </summary>
    private sealed class PairTolerance(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;
        /// <summary>
        /// Two pairs within the margin count as equal and must share a hash, which a hash of the
        /// raw values could not promise; a constant does.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
