using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>Rotates the five menu music pieces through the hub, at most one change every 20 seconds.</summary>
public class BgMusicHandler : Zelk
{
    private const string Piece = "BG_Music";
    private const int Pieces = 5;
    private const float MinimumPlaySeconds = 20f;

    /// <summary>Seconds since level load of the last change.</summary>
    public static float lastTime;

    /// <summary>Set once all music was stopped.</summary>
    public static bool noBg;

    protected override void Start() => ZelkEvents.Raise(ZelkEvents.PlayLoopSound, RandomPiece());

    public void PlayOneBg()
    {
        float now = Time.TimeSinceLevelLoad;
        if (now - lastTime < MinimumPlaySeconds && !noBg) return;
        StopEveryPiece();
        ZelkEvents.Raise(ZelkEvents.PlayLoopSound, RandomPiece());
        noBg = false;
        lastTime = now;
    }

    public void StopAllBG()
    {
        StopEveryPiece();
        noBg = true;
    }

    private static void StopEveryPiece()
    {
        for (int i = 1; i <= Pieces; i++) ZelkEvents.Raise(ZelkEvents.StopLoopSound, Piece + i);
    }

    private static string RandomPiece() => Piece + GameRandom.Range(1, Pieces + 1);
}
