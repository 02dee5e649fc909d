using Kickstand.Game.Ads;
using Kickstand.Game.Core;
using Kickstand.Game.Level;
using Kickstand.Game.Menus;
using Kickstand.Game.Platform;
using Kickstand.Game.Riding;

namespace Kickstand.Game;

/// <summary>
/// Puts every process-wide value of the game back as it is when the program starts: the hub, the race counters and
/// flags, the menu state, the ad rotation, the run's options. The launcher calls it before a run, tests and
/// benchmarks before each case, so no run inherits another's state. Caches of made content are left alone.
/// </summary>
public static class GameReset
{
    public static void ToProgramStart()
    {
        ZelkEvents.ResetToProgramStart();
        (Zelk.GameRestart, Zelk.PlayerHealth, Zelk.Reverse, Zelk.BounsCoins, Zelk.PlayerTrans) = (false, 0f, false, 0, null);
        (Zelk.RetryCountLeft, Zelk.TotalRetryCount) = (0, 5);
        (TotalCurrency.Static, SoundController.engineSound) = (null, null);
        (BgMusicHandler.lastTime, BgMusicHandler.noBg) = (0f, false);
        (ZelkResolutionManager.count, ZelkResolutionManager.OnlyOnce) = (0, false);

        RaceRecord.Reset();
        (GameManager.level_start_count, IngameGui.switch_ad, INGameUI.currentRaceTime) = (0, false, 0f);
        (GameManager1.music_volume, GameManager1.sound_volume) = (0.5f, 0.5f);
        (InputController.Static, GameController.Static, GameController.isGameEnd) = (null, null, false);
        RidingKeys.Forget();

        (Menus.Menus.currentMenu, Menus.Menus.previousMenu, main_menu_1.coming_from_inner_scene) = (MenuStates.mainMenu, MenuStates.mainMenu, false);
        (main_menu_1.mission_no, mission_sel_locking.levels_in_mission, more_games.counter) = (0, LevelCount.LevelsInMission, 0);
        (read_date.dev_release, read_date.date, read_date.month, read_date.year, preloadingscene.ignore_country) = (false, 0, 0, 0, false);
        links.ResetToProgramStart();

        (Get_Data_From_Server.inst_random_no, Get_Data_From_Server.inst_counter) = (0, 0);
        (Get_Data_From_Server.native_random_no, Get_Data_From_Server.native_counter) = (0, 0);
        Custom_Interstitial.ResetToProgramStart();
        Analytics.Service = null!;

        (GameLaunch.Bot, GameLaunch.DataFolder) = (false, null);
    }
}
